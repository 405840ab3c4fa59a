// Depth as the sun sees it.
#include "vertex.glsl"

#ifdef VERTEX
uniform mat4 uToShadow;
uniform vec4 _Tiling;
out vec2 vUv;

void main() {
    vUv = aUv * _Tiling.xy + _Tiling.zw;
    gl_Position = uToShadow * vec4(place(aPosition), 1.0);
}
#else
uniform sampler2D _MainTex;
uniform float _CutOut;
in vec2 vUv;

void main() {
#ifdef CUT_OUT
    if (texture(_MainTex, vUv).a < _CutOut)
        discard;
#endif
}
#endif
