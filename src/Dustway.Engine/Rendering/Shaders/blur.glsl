// A bell-shaped blur along one direction.
#include "screen.glsl"

#ifdef FRAGMENT
uniform vec4 uStep;

void main() {
    oColour = 0.28 * pictureAt(vUv)
        + 0.25 * (pictureAt(vUv + uStep.xy * 1.4) + pictureAt(vUv - uStep.xy * 1.4))
        + 0.11 * (pictureAt(vUv + uStep.xy * 3.3) + pictureAt(vUv - uStep.xy * 3.3));
}
#endif
