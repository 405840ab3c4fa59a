// One ghost of a flare, as bright as the light is uncovered.
#ifdef VERTEX
uniform sampler2D uSource; // the picture around the light
uniform vec4 uPlace, uTint;
out vec2 vUv;
out vec3 vColour;

void main() {
    float open = 0.0;
    for (int i = 0; i < 16; i++) {
        vec3 pixel = texelFetch(uSource, ivec2(i & 3, i >> 2), 0).rgb;
        open += smoothstep(0.88, 0.98, min(pixel.r, pixel.g)) / 16.0;
    }
    vUv = vec2(gl_VertexID & 1, gl_VertexID >> 1);
    vColour = uTint.rgb * open;
    gl_Position = vec4(uPlace.xy + (vUv * 2.0 - 1.0) * uPlace.zw * step(0.01, open), 0.0, 1.0);
}
#else
uniform sampler2D _MainTex;
in vec2 vUv;
in vec3 vColour;
out vec4 oColour;

void main() {
    vec3 light = vColour * texture(_MainTex, vUv).a;
    oColour = vec4(light, 0.6 * light.b);
}
#endif
