// The light and fog that all surfaces share. A surface shader includes this, and then
//   its vertex stage calls    emit(place(aPosition), placeNormal(aNormal));
//   its fragment stage writes oColour = vec4(finish(albedo * lightOn(normal)), 1.0);
// The renderer defines SHADOWS, LAMPS and PROBE only for the draws that need them: a software renderer pays for both
// sides of every branch.
#include "view.glsl"
#include "vertex.glsl"

VARYING vec3 vPosition;
VARYING vec3 vNormal;
VARYING float vClouds;
VARYING vec4 vFog; // the light that the air adds, and how much of the surface shows through it
#ifdef SHADOWS
VARYING vec3 vSun;
#endif

#ifdef VERTEX
uniform sampler2D uCookieMap;

void emit(vec3 position, vec3 normal) {
    vPosition = position;
    vNormal = normal;
    // Fog and cloud shadows change over hundreds of metres, so the corners of a triangle say enough.
    float clear = clearness(position);
    vFog = vec4(skyColour(normalize(position + 1e-6)) * (1.0 - clear), clear);
    vClouds = textureLod(uCookieMap, position.xz * uCookie.z + uCookie.xy, 0.0).r;
#ifdef SHADOWS
    vSun = (uToSun * vec4(position + normal * 0.008, 1.0)).xyz;
#endif
    gl_Position = uToClip * vec4(position, 1.0);
}
#else

#ifdef SHADOWS
uniform sampler2DShadow uShadowMap;

bool within(vec4 cascade) {
    vec2 offset = abs(vSun.xy - cascade.xy);
    return max(offset.x, offset.y) < cascade.w;
}

// The share of sunlight that arrives here.
float sunShare() {
    vec4 map = within(uCascade0) ? uCascadeMap0 : within(uCascade1) ? uCascadeMap1 : uCascadeMap2;
    float strength = within(uCascade2) ? clamp(4.0 - 4.0 * length(vPosition) * uSunDirection.w, 0.0, 1.0) : 0.0;
    vec3 at = vec3(vSun.xy * map.xy + map.zw, vSun.z * (0.5 / SHADOW_DEPTH) + 0.5);
#ifdef SOFTWARE
    float lit = textureLod(uShadowMap, at, 0.0);
#else
    vec3 a = vec3(0.9 / 3.0, 0.4, 0.0) * uCookie.w, b = vec3(-0.4 / 3.0, 0.9, 0.0) * uCookie.w;
    float lit = 0.25 * (textureLod(uShadowMap, at + a, 0.0) + textureLod(uShadowMap, at - a, 0.0)
        + textureLod(uShadowMap, at + b, 0.0) + textureLod(uShadowMap, at - b, 0.0));
#endif
    return vClouds * mix(1.0, lit, strength);
}
#else
float sunShare() { return vClouds; }
#endif

#ifdef LAMPS
// Three entries a lamp: place and 1 / range squared; light and the cone's offset; direction scaled to the cone's edge.
uniform vec4 uLamps[3 * MOST_LAMPS];
uniform int uLampCount;

vec3 lampLight(vec3 normal) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < uLampCount; i++) {
        vec4 lamp = uLamps[3 * i], light = uLamps[3 * i + 1];
        vec3 towards = lamp.xyz - vPosition;
        float squared = dot(towards, towards) + 1e-4;
        towards *= inversesqrt(squared);
        float reach = squared * lamp.w;
        float fall = max(1.0 - reach, 0.0) / (1.0 + 12.0 * reach);
        float cone = clamp(light.w - dot(towards, uLamps[3 * i + 2].xyz), 0.0, 1.0);
        // Light wraps a little, or headlights would show nothing of the level road that they graze.
        float facing = clamp(dot(normal, towards) * 0.75 + 0.25, 0.0, 1.0);
        sum += light.rgb * (fall * cone * cone * facing);
    }
    return sum;
}
#endif

vec3 lightOn(vec3 normal, float sun) {
    vec3 light = mix(uGroundLight.rgb, uSkyLight.rgb, 0.5 + 0.5 * normal.y);
    float facing = dot(normal, uSunDirection.xyz);
    // The half of the sky around the sun is the brighter one, which gives shape to what stands in shade.
    light *= 1.0 + 0.18 * facing;
    // Grazing light counts for more than it should, or the ground would be dull for half of the day.
    light += uSunLight.rgb * (max(facing, 0.0) * inversesqrt(0.7 * facing * facing + 0.3) * sun);
#ifdef LAMPS
    light += lampLight(normal);
#endif
    return light;
}

vec3 lightOn(vec3 normal) { return lightOn(normal, sunShare()); }

#ifdef PROBE
uniform samplerCube uProbeMap;
#endif

vec3 surroundings(vec3 direction) {
#ifdef PROBE
    return toLinear(textureLod(uProbeMap, direction, 0.0).rgb) * uZenith.w;
#else
    return mix(uGroundLight.rgb * 0.7, skyColour(direction), clamp(direction.y * 9.0 + 0.6, 0.0, 1.0)) * uZenith.w;
#endif
}

// From a linear colour of 0..1 to the pixel, through the fog.
vec3 fogged(vec3 colour) { return sqrt(max(colour * vFog.a + vFog.rgb, 0.0)); }

// From the light that leaves a surface to the pixel.
vec3 finish(vec3 light) { return fogged(toneMap(light)); }
#endif
