// Hot air: whatever is far away wavers.
#include "screen.glsl"

#ifdef FRAGMENT
uniform float _Weight;

float wave(float phase) { return abs(fract(phase) - 0.5) * 4.0 - 1.0; }

void main() {
    ivec2 pixel = ivec2(gl_FragCoord.xy), size = textureSize(_MainTex, 0);
    float far = clamp(1.0 - 45.0 * nearness(texelFetch(uDepthMap, pixel, 0).r), 0.0, 1.0);
    float ripple = wave(vUv.y * 55.0 - uDepthRange.w * 2.3 + 0.4 * wave(vUv.x * 23.0 + uDepthRange.w * 0.7));
    vec2 shift = vec2(1.0, 0.6) * (ripple * far * _Weight * 0.0035 * float(size.y));
    oColour = texelFetch(_MainTex, clamp(ivec2(gl_FragCoord.xy + shift), ivec2(0), size - 1), 0);
}
#endif
