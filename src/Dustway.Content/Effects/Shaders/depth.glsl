// Distance as grey: white at arm's length, black at the horizon.
#include "screen.glsl"

#ifdef FRAGMENT
void main() { oColour = vec4(vec3(clamp(1.0 - log2(1.0 + metresAt(vUv)) / 9.0, 0.0, 1.0)), 1.0); }
#endif
