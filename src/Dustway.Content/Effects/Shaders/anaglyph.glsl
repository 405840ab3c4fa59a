// For red and cyan glasses. The left eye gets some of its picture's brightness, so that red things show to both eyes.
#include "screen.glsl"

#ifdef FRAGMENT
uniform sampler2D _MainTexL, _MainTexR;

void main() { oColour = vec4(dot(texture(_MainTexL, vUv).rgb, vec3(0.7, 0.3, 0.0)), texture(_MainTexR, vUv).gb, 1.0); }
#endif
