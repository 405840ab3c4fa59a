// Unrolls a cube map: longitude across, latitude up, straight ahead in the middle.
#include "screen.glsl"

#ifdef FRAGMENT
uniform samplerCube uCube;

void main() {
    vec2 angles = (vUv - 0.5) * vec2(6.2831853, 3.1415927);
    vec3 direction = vec3(sin(angles.x) * cos(angles.y), sin(angles.y), cos(angles.x) * cos(angles.y));
    oColour = vec4(textureLod(uCube, direction, 0.0).rgb, 1.0);
}
#endif
