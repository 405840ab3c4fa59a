// The air, with the sun in it by day and the moon by night. ViewValues.cs turns the material's values into colours.
#include "view.glsl"

VARYING vec3 vDirection;

#ifdef VERTEX
void main() {
    vec4 corner = vec4(vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0, 1.0, 1.0);
    // The ray through a corner is where the planes of its column and its row meet.
    mat4 rows = transpose(uToClip);
    vDirection = cross(rows[0].xyz - corner.x * rows[3].xyz, rows[1].xyz - corner.y * rows[3].xyz);
    vDirection *= sign(dot(cross(rows[0].xyz, rows[1].xyz), rows[3].xyz));
    gl_Position = corner;
}
#else
#ifdef MOON
uniform sampler2D _MoonMap;
#endif

void main() {
    vec3 direction = normalize(vDirection);
    vec3 colour = skyColour(direction);
    vec3 offset = direction - uSunDirection.xyz;
    float squared = dot(offset, offset);
    float clear = uGlow.w * clamp(direction.y * 120.0 + 0.5, 0.0, 1.0);
#ifdef MOON
    vec3 across = normalize(cross(vec3(0.0, 1.0, 0.01), uSunDirection.xyz));
    vec2 uv = vec2(dot(offset, across), dot(offset, cross(uSunDirection.xyz, across))) / 0.056 + 0.5;
    float disc = clamp((0.00070 - squared) * 18000.0, 0.0, 1.0);
    clear *= clamp(uSunDirection.y * 8.0 - 0.7, 0.0, 1.0);
    colour += vec3(0.55, 0.65, 0.9) * (clear * 0.00012 / (squared + 0.0022));
    colour = mix(colour, toLinear(textureLod(_MoonMap, uv, 0.0).rgb), disc * clear);
#else
    vec3 tint = mix(vec3(1.0, 0.42, 0.12), vec3(1.0, 0.92, 0.75), clamp(uSunDirection.y * 3.5, 0.0, 1.0));
    float disc = clamp((0.00034 - squared) * 12000.0, 0.0, 1.0);
    colour += tint * (uSkyGround.w * (clear * 5.0 * disc + uGlow.w * 0.0011 / (squared + 0.0016)));
#endif
    colour = mix(colour, uSkyGround.rgb, clamp(-direction.y * 2.0 - 0.3, 0.0, 1.0));
    oColour = vec4(sqrt(colour) + dither(gl_FragCoord.xy) / 255.0, 1.0);
}
#endif
