// Smoke, dust and sparks. They pile up many deep, so all light and fog is worked out at the corners.
#include "view.glsl"
#include "vertex.glsl"

VARYING vec4 vColour;
VARYING vec2 vUv;

#ifdef VERTEX
uniform vec4 _Colour;
uniform float uCover;

void main() {
    vec3 position = place(aPosition);
    vec4 paint = _Colour * aColour;
    vec3 colour = toLinear(paint.rgb);
#ifndef UNLIT
    colour = toneMap(colour * (uSkyLight.rgb + 0.65 * uSunLight.rgb));
#endif
    float clear = clearness(position);
    colour = mix(skyColour(normalize(position)) * uCover, colour, clear);
    float alpha = paint.a;
    vColour = vec4(sqrt(colour), uCover) * alpha;
    vUv = aUv;
    gl_Position = uToClip * vec4(position, 1.0);
}
#else
uniform sampler2D _MainTex;

void main() {
    vec4 texel = texture(_MainTex, vUv);
    oColour = vColour * vec4(texel.rgb, 1.0) * texel.a;
}
#endif
