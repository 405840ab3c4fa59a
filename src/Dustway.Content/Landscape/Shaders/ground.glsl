// The terrain. Vertex colours are biome weights: red desert, blue snow, and grass where neither is; alpha varies them.
// _Detail holds sand, grass, snow and gravel in its four channels; _Patches holds four unrelated noises.
#include "lighting.glsl"

VARYING vec4 vBiome;  // desert, how steep, snow, variation
VARYING vec2 vGround; // metres, fixed to the world

#ifdef VERTEX
uniform vec4 _WorldShift;
uniform float _Amount, _NearDist, _FarDist;

void main() {
    vec3 position = place(aPosition);
    vGround = position.xz + (uEye.xz - _WorldShift.xz);
    vec3 normal = placeNormal(aNormal);
    vBiome = vec4(aColour.r, 1.0 - normal.y, aColour.b, aColour.a);
    // Coarse ground sinks out of the way where finer ground is drawn.
    position.y -= _Amount * clamp((_FarDist - length(position.xz)) / max(_FarDist - _NearDist, 1.0), 0.0, 1.0);
    emit(position, normal);
}
#else
uniform sampler2D _Detail, _Patches;
uniform vec4 _Sand, _Hardpan, _RedSand, _Grass, _DryGrass, _Soil, _Snow, _Rock;

float edge(float value, float at, float sharpness) { return clamp((value - at) * sharpness + 0.5, 0.0, 1.0); }

void main() {
    // Coarser ground is only seen from where the finer patterns would blur away.
#ifdef DISTANT
    const vec4 fine = vec4(0.0);
#else
    vec4 fine = texture(_Detail, vGround * (1.0 / 4.0)) - 0.5;
#endif
    vec4 far = texture(_Patches, vGround.yx * (1.0 / 1024.0)) - 0.5;
#ifdef FARTHEST
    const vec4 near = vec4(0.0);
#else
    // Bent by the larger pattern and faded with distance, so that its repeats never line up.
    vec4 near = texture(_Patches, vGround * (1.0 / 64.0) + far.gr * 0.7) - 0.5;
    near *= clamp(1.25 - dot(vPosition, vPosition) * 5e-7, 0.3, 1.0);
#endif

    // Drifts of rippled sand over a stony crust.
    float crust = edge(near.r + far.g * 0.45 + fine.a * 0.25, 0.0, 9.0);
    vec3 sand = mix(_Sand.rgb, _RedSand.rgb, edge(far.r + vBiome.a * 0.35, 0.14, 2.2));
    vec3 desert = sand * mix(vec3(1.0 + fine.r * 0.5), _Hardpan.rgb * (1.0 + fine.a * 0.85), crust);

    // Meadow that dries out in places and wears through to the soil in others.
    vec3 grass = mix(_Grass.rgb, _DryGrass.rgb, edge(near.g + far.r * 1.3 + vBiome.a * 0.25, 0.1, 2.0));
    float bare = edge(near.r + far.b * 0.5 - fine.g * 0.3, 0.25, 9.0);
    grass = mix(grass * (1.0 + fine.g * 0.6), _Soil.rgb * (1.0 + fine.a * 0.5), bare * 0.8);

    vec3 paint = mix(grass, desert, edge(vBiome.r + near.b * 0.7 + far.a * 0.6, 0.5, 5.0) * edge(vBiome.r, 0.05, 10.0));
    float steep = vBiome.g + near.a * 0.1 + far.b * 0.25;
    float rock = edge(steep, 0.19 - vBiome.r * 0.06, 14.0) * edge(vBiome.g, 0.04, 25.0);
    paint = mix(paint, mix(_Rock.rgb, sand * 0.8, vBiome.r * 0.6) * (1.0 + fine.a * 0.7), rock * 0.8);
    paint *= 1.0 + near.a * 0.2 + far.a * 0.14;

    float snow = edge(vBiome.b * 1.2 + near.b * 0.6 + far.g * 0.4 + fine.g * 0.15 - max(steep - 0.15, 0.0) * 4.5, 0.28, 9.0);
    vec3 drift = _Snow.rgb * (1.0 + (fine.b * 0.34 + near.a * 0.3 + near.r * 0.2 + far.g * 0.15) * vec3(1.25, 1.0, 0.6));
    paint = mix(paint, drift, snow * edge(vBiome.b, 0.02, 25.0));

    // Small swells that the grid is too coarse for, which show when the sun is low.
    vec3 normal = normalize(vNormal + vec3(near.g, 0.0, near.a) * 0.22);
    oColour = vec4(finish(toLinear(paint) * lightOn(normal)), 1.0);
}
#endif
