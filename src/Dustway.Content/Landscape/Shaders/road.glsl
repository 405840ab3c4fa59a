// The road. Texture coordinates are metres across from its middle, and metres along. The markings are worked out and
// not sampled, so that they stay sharp to the horizon.
#include "lighting.glsl"

VARYING vec2 vRoad;
VARYING vec2 vGround;
VARYING vec3 vDrift;

uniform sampler2D _Patches;

#ifdef VERTEX
uniform vec4 _WorldShift, _Drift, _OtherDrift;

void main() {
    vec3 position = place(aPosition);
    vRoad = aUv;
    vGround = position.xz + (uEye.xz - _WorldShift.xz);
    // The same choice between two colours as the ground beside it makes.
    float other = textureLod(_Patches, vGround.yx * (1.0 / 1024.0), 0.0).r + _WorldShift.w * 0.35;
    vDrift = mix(_Drift.rgb, _OtherDrift.rgb, clamp((other - 0.64) * 2.2 + 0.5, 0.0, 1.0));
    // Far ground is coarse, and would swallow a road that lay on it.
    position.y += 0.003 * max(length(position.xz) - 90.0, 0.0);
    emit(position, placeNormal(aNormal));
}
#else
uniform sampler2D _Asphalt;
uniform vec4 _Tar, _Shoulder, _CentreLine, _EdgeLine;
uniform float _Drifted, _Rutted;

// The share of a pixel that a stripe covers.
float stripe(float from, float halfWidth, float pixel) {
    return clamp((halfWidth - abs(from)) / pixel + 0.5, 0.0, min(2.0 * halfWidth / pixel, 1.0));
}

void main() {
    vec4 asphalt = texture(_Asphalt, vRoad * (1.0 / 10.0) + vec2(0.5, 0.0)) - 0.5; // grain, cracks, chipping, gravel
    vec4 patches = texture(_Patches, vGround * (1.0 / 64.0)) - 0.5;
    vec2 pixel = fwidth(vRoad) + 1e-4;
    float aside = abs(vRoad.x);

    // Tyres have polished two tracks into each lane.
    float track = clamp(1.0 - abs(abs(aside - 1.65) - 0.75) * 2.2, 0.0, 1.0);
    float cracked = clamp(0.6 + patches.g * 5.0, 0.0, 1.0);
    vec3 paint = _Tar.rgb * (1.0 + asphalt.r * 0.5 + asphalt.g * cracked + patches.a * 0.35 - track * 0.07);

    float kept = clamp(0.85 + asphalt.b * 3.0 + patches.b * 1.6, 0.0, 0.9);
    float dash = stripe(mod(vRoad.y, 12.5) - 6.25, 2.25, pixel.y);
    dash = mix(dash, 0.36, clamp(pixel.y * 0.2 - 0.5, 0.0, 1.0));
    paint = mix(paint, _CentreLine.rgb, stripe(vRoad.x, 0.075, pixel.x) * dash * kept);
    paint = mix(paint, _EdgeLine.rgb, stripe(aside - 3.2, 0.06, pixel.x) * kept);

    float crumbled = clamp((aside - 3.55 + asphalt.b * 0.5 + patches.g * 0.4) / (pixel.x + 0.05), 0.0, 1.0);
    paint = mix(paint, mix(_Shoulder.rgb, vDrift, 0.35) * (1.0 + asphalt.a * 0.7 + patches.a * 0.2), crumbled);

    // What the wind carries in lies deepest at the edges, and the tracks stay clear longest.
    float depth = aside * aside * aside * 0.0065 + patches.r * 1.3 + asphalt.b * 0.3 - track * _Rutted + _Drifted;
    paint = mix(paint, vDrift * (0.96 + asphalt.a * 0.4), clamp(depth * 4.5, 0.0, 0.95));

    oColour = vec4(finish(toLinear(paint) * lightOn(normalize(vNormal))), 1.0);
}
#endif
