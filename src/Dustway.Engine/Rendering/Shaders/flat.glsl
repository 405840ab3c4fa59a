// Texture times colour, with no light or fog: screens and outlines.
#include "vertex.glsl"

#ifdef VERTEX
uniform mat4 uTransform;
uniform vec4 uTint;
out vec4 vColour;
out vec2 vUv;

void main() {
    vColour = aColour * uTint;
    vUv = aUv;
    gl_Position = uTransform * vec4(aPosition, 1.0);
}
#else
uniform sampler2D _MainTex;
in vec4 vColour;
in vec2 vUv;
out vec4 oColour;

void main() {
    vec4 colour = vColour;
#ifdef TEXTURE
    colour *= texture(_MainTex, vUv);
#endif
    oColour = vec4(colour.rgb, 1.0) * colour.a;
}
#endif
