// Stands in for a shader that does not compile.
#include "view.glsl"
#include "vertex.glsl"

#if defined(VERTEX) && defined(WHOLE_SCREEN)
void main() { gl_Position = vec4(vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0, 1.0, 1.0); }
#elif defined(VERTEX)
void main() { gl_Position = uToClip * vec4(place(aPosition), 1.0); }
#else
void main() { oColour = vec4(1.0, 0.0, 1.0, 1.0); }
#endif
