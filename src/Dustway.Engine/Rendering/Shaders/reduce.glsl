// The picture at a quarter of its size: all of it, or with BLOOM what is bright enough to glow. Alpha holds the creases.
#include "screen.glsl"

#ifdef FRAGMENT
#include "occlusion.glsl"

uniform vec4 uStep; // xy: one source pixel; z: the bloom's threshold

vec3 tap(vec2 offset) {
    vec3 colour = pictureAt(vUv + offset * uStep.xy).rgb;
#ifdef BLOOM
    colour *= clamp((max(colour.r, max(colour.g, colour.b)) - uStep.z) / (1.0 - uStep.z), 0.0, 1.0);
#endif
    return colour;
}

void main() {
    oColour = vec4(0.25 * (tap(vec2(-1, -1)) + tap(vec2(1, -1)) + tap(vec2(-1, 1)) + tap(vec2(1, 1))), 0.0);
#ifdef OCCLUSION
    oColour.a = occlusion();
#endif
}
#endif
