// A wire, as a ribbon that faces the eye: normals run along it, and u is -1 or 1 for its two edges. Where it would be
// thinner than a pixel it grows fainter instead, so that it never breaks into dots.
#include "lighting.glsl"

VARYING vec2 vEdge; // across, and how solid

#ifdef VERTEX
void main() {
    vec3 position = place(aPosition);
    vec3 across = normalize(cross(place(aPosition + aNormal) - position, position));
    float radius = 0.011;
    float drawn = radius + length(position) * 0.0014;
    vEdge = vec2(aUv.x, min(3.2 * radius / drawn, 1.0));
    emit(position + across * (aUv.x * drawn), vec3(0.0, 1.0, 0.0));
}
#else
void main() {
    float alpha = (1.0 - vEdge.x * vEdge.x) * vEdge.y;
    oColour = vec4(finish(uSkyLight.rgb * 0.05) * alpha, alpha);
}
#endif
