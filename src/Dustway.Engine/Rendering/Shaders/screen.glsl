// One triangle over the whole target. An image effect includes this and writes only a fragment stage.
#ifdef ADAPT
// One texel: the eye's gain, over 4. The software renderer would fetch it for every few pixels; here it is fetched for
// the corners and handed on flat.
uniform sampler2D uGain;
#endif

#ifdef VERTEX
out vec2 vUv;
#ifdef ADAPT
flat out float vGain;
#endif

void main() {
    vUv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
#ifdef ADAPT
    vGain = 4.0 * texelFetch(uGain, ivec2(0), 0).r;
#endif
    gl_Position = vec4(vUv * 2.0 - 1.0, 1.0, 1.0);
}
#else
in vec2 vUv;
#ifdef ADAPT
flat in float vGain;
#endif
out vec4 oColour;

uniform sampler2D _MainTex;  // the picture so far
uniform sampler2D uDepthMap;
uniform vec4 uDepthRange;    // 1 / metres = x - y * depth; z: 1 / the far plane; w: game seconds

float nearness(float depth) { return max(uDepthRange.x - uDepthRange.y * depth, uDepthRange.z); }

// How far ahead of the camera the picture is at a point; whatever lies beyond its far plane counts as on it.
float metresAt(vec2 uv) { return 1.0 / nearness(textureLod(uDepthMap, uv, 0.0).r); }

vec4 pictureAt(vec2 uv) { return textureLod(_MainTex, uv, 0.0); }

float brightness(vec3 colour) { return dot(colour, vec3(0.299, 0.587, 0.114)); }
#endif
