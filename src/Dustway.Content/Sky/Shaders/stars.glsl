// Stars at infinity, which twinkle and sink into the haze.
#include "view.glsl"
#include "vertex.glsl"

VARYING vec3 vColour;
VARYING vec2 vUv;

#ifdef VERTEX
uniform vec4 _Colour;

void main() {
    vec3 direction = normalize(aPosition);
    float twinkle = 0.85 + 0.15 * sin(uEye.w * 4.0 + float(gl_VertexID / 4) * 2.4);
    float dark = _Colour.a * _Colour.a * max(1.0 - 9.0 * uSkyGround.w * uSkyGround.w, 0.0) * uGlow.w;
    float behindTheMoon = step(dot(direction, uSunDirection.xyz), 0.9995);
    vColour = _Colour.rgb * aColour.rgb * (twinkle * dark * behindTheMoon * smoothstep(0.0, 0.2, direction.y));
    vUv = aUv * 2.0 - 1.0;
    gl_Position = (uToClip * vec4(direction, 0.0)).xyww;
}
#else
void main() { oColour = vec4(vColour * max(1.0 - dot(vUv, vUv), 0.0), 0.0); }
#endif
