// Smooths edges by blending each jittered frame into the last, held to the colours that now surround the pixel.
#include "screen.glsl"

#ifdef FRAGMENT
#include "motion.glsl"

uniform sampler2D uHistory;
uniform vec4 uBlend; // x: the history's share at rest; y: in motion; z: sharpening

void main() {
    ivec2 pixel = ivec2(gl_FragCoord.xy), last = textureSize(_MainTex, 0) - 1;
    vec4 now = texelFetch(_MainTex, pixel, 0);
    vec4 a = texelFetch(_MainTex, min(pixel + ivec2(1, 0), last), 0);
    vec4 b = texelFetch(_MainTex, max(pixel - ivec2(1, 0), 0), 0);
    vec4 c = texelFetch(_MainTex, min(pixel + ivec2(0, 1), last), 0);
    vec4 d = texelFetch(_MainTex, max(pixel - ivec2(0, 1), 0), 0);
    vec4 least = min(now, min(min(a, b), min(c, d))), most = max(now, max(max(a, b), max(c, d)));
    vec3 centre = now.rgb + (now - 0.25 * (a + b + c + d)).rgb * uBlend.z;

    // A pixel at the edge of the car counts as the car's, or that edge would have no history to be smoothed with.
    vec2 before = uvBefore(texelFetch(uDepthMap, pixel, 0).r, least.a);
    vec3 history = clamp(textureLod(uHistory, before, 0.0).rgb, least.rgb, most.rgb);
    float share = mix(uBlend.x, uBlend.y, min(length((before - vUv) * vec2(last)) * 0.5, 1.0));
    oColour = vec4(mix(centre, history, before == clamp(before, 0.0, 1.0) ? share : 0.0), least.a);
}
#endif
