// The picture at a quarter of its size, with how much of it is bright enough to bloom in alpha.
#include "screen.glsl"

#ifdef FRAGMENT
uniform vec4 uStep; // xy: one source pixel; z: the bloom's threshold

vec4 tap(vec2 offset) {
    vec3 colour = pictureAt(vUv + offset * uStep.xy).rgb;
    float peak = max(colour.r, max(colour.g, colour.b));
    return vec4(colour, clamp((peak - uStep.z) / (1.0 - uStep.z), 0.0, 1.0));
}

void main() { oColour = 0.25 * (tap(vec2(-1, -1)) + tap(vec2(1, -1)) + tap(vec2(-1, 1)) + tap(vec2(1, 1))); }
#endif
