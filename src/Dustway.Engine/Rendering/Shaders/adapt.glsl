// Eases one texel towards the gain that would bring the picture to its wanted brightness. The gain is stored over 4.
#include "screen.glsl"

#ifdef FRAGMENT
uniform vec4 uAdapt; // x: wanted brightness; y, z: least and most gain; w: the share of the way to go

void main() {
    float sum = 0.0;
    for (int i = 0; i < 25; i++)
        sum += brightness(pictureAt(vec2(i % 5, i / 5) * 0.17 + 0.16).rgb);
    float gain = clamp(uAdapt.x / max(sum / 25.0, 0.001), uAdapt.y, uAdapt.z);
    oColour = vec4(gain * 0.25, 0.0, 0.0, 1.0) * uAdapt.w;
}
#endif
