#include "screen.glsl"

#ifdef FRAGMENT
void main() { oColour = pictureAt(vUv); }
#endif
