// The material of nearly everything: see Material.cs for what each value means.
#include "lighting.glsl"

VARYING vec4 vColour;
VARYING vec2 vUv;

#ifdef VERTEX
uniform vec4 _Tiling;

void main() {
    vColour = aColour;
    vUv = aUv * _Tiling.xy + _Tiling.zw;
    emit(place(aPosition), placeNormal(aNormal));
}
#else
uniform vec4 _Colour, _EmissionColor;
uniform float _Smoothness, _Metal, _CutOut, _Wear, _WearTiling, _WearHides, _Dist, uCover, uCarried;
uniform sampler2D _MainTex, _WearMap, _EmissionMap;

void main() {
    vec4 paint = _Colour * vColour;
    float smoothness = _Smoothness, metal = _Metal;
#ifdef TEXTURE
    paint *= texture(_MainTex, vUv);
#endif
#ifdef CUT_OUT
    if (paint.a < _CutOut)
        discard;
#endif
#ifdef NEAR_FADE
    if (length(vPosition) < _Dist * (1.0 + 0.2 * dither(gl_FragCoord.xy)))
        discard;
#endif
#ifdef WEAR
    vec4 wear = texture(_WearMap, vUv * _WearTiling);
    float worn = clamp((wear.a - 1.0 + _Wear * 1.08) * 12.5, 0.0, 1.0);
    paint = mix(paint, vec4(wear.rgb * max(max(vColour.r, _WearHides), max(vColour.g, vColour.b)), 1.0), worn);
    smoothness *= 1.0 - worn;
    metal *= 1.0 - worn;
#endif
    vec3 albedo = toLinear(paint.rgb);
    vec3 emission = toLinear(_EmissionColor.rgb);
#ifdef EMISSION_MAP
    emission *= toLinear(texture(_EmissionMap, vUv).rgb);
#endif
    float alpha = min(paint.a, 1.0);

#ifdef UNLIT
    vec3 colour = albedo;
#else
    vec3 normal = normalize(vNormal);
#ifdef TWO_SIDED
    normal = gl_FrontFacing ? normal : -normal;
#endif
    float sun = sunShare();
    vec3 light = albedo * lightOn(normal, sun);
#ifdef SHINY
    vec3 view = normalize(vPosition);
    float facing = -dot(view, normal);
    float grazing = 1.0 - clamp(facing, 0.0, 1.0);
    grazing *= grazing;
    float gloss = smoothness * smoothness;
    vec3 tint = mix(vec3(0.07 * gloss), albedo, metal) + 0.5 * gloss * grazing * grazing;
    vec3 mirrored = view + 2.0 * facing * normal;
    float rough = 1.0 - 0.92 * smoothness;
    rough *= rough;
    rough *= rough;
    float off = 0.5 - 0.5 * dot(mirrored, uSunDirection.xyz) + rough;
    float glint = min(0.25 * rough / (off * off), 40.0) * clamp(4.0 * dot(normal, uSunDirection.xyz), 0.0, 1.0);
    // What the sun cannot reach is mostly under a roof, and sees little of the sky either.
    vec3 around = mix(uSkyLight.rgb * 1.5, surroundings(mirrored), smoothness) * (0.6 + 0.4 * sun);
    vec3 shine = tint * (around + uSunLight.rgb * (glint * sun));
    light *= 1.0 - 0.7 * metal;
#ifdef BLENDED
    // Glass reflects however clear it is.
    float cover = min(alpha + (1.0 - alpha) * 1.5 * shine.g, 1.0);
    light = (light * alpha + shine) / max(cover, 1e-3);
    alpha = cover;
#else
    light += shine;
#endif
#endif
    vec3 colour = toneMap(light);
#endif

    colour += emission;
#ifdef BLENDED
    // Added light fades away in fog; a cover takes the fog's colour.
    vec3 pixel = mix(sqrt(min(colour, 1.0)) * vFog.a, fogged(min(colour, 1.0)), uCover);
    oColour = vec4(pixel * alpha, alpha * uCover);
#else
    oColour = vec4(fogged(colour), 1.0 - uCarried);
#endif
}
#endif
