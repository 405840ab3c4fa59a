// For red and cyan glasses. The left eye gets its picture's brightness, so that red things show to both eyes.
#include "screen.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTexL, _MainTexR;

void main() { oColour = vec4(brightness(texture(_MainTexL, vUv).rgb), texture(_MainTexR, vUv).gb, 1.0); }
#endif
