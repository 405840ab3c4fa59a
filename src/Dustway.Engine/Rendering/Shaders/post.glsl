// All the post effects that are on, in one pass over the picture.
#include "screen.glsl"

#ifdef FRAGMENT
#include "motion.glsl"

uniform sampler2D uSoft, uGlow, uLookup, uMask;
uniform vec4 uAmounts;  // x: occlusion; y: bloom; z: the share of a frame that the shutter is open
uniform vec4 uFocus;    // x: 1 / metres in focus; y: blur per unit of 1 / metres off that; z: the sharp band
uniform vec4 uBalance;  // rgb: gain; a: saturation
uniform vec4 uTone;     // x: contrast; y: the lookup's share; z: its cells a side
uniform vec4 uVignette; // rgb: colour; a: reach
uniform vec4 uVignetteShape; // x: softness; y: the mask's opacity

vec3 lookUp(vec3 colour) {
    vec3 cell = clamp(colour, 0.0, 1.0) * (uTone.z - 1.0);
    float slice = floor(cell.b);
    vec2 uv = (cell.rg + vec2(0.5 + slice * uTone.z, 0.5)) / vec2(uTone.z * uTone.z, uTone.z);
    vec3 next = textureLod(uLookup, uv + vec2(1.0 / uTone.z, 0.0), 0.0).rgb;
    return mix(textureLod(uLookup, uv, 0.0).rgb, next, cell.b - slice);
}

void main() {
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec4 centre = texelFetch(_MainTex, pixel, 0);
    vec3 colour = centre.rgb;
    float depth = texelFetch(uDepthMap, pixel, 0).r;
#ifdef MOTION_BLUR
    vec2 size = vec2(textureSize(_MainTex, 0));
    vec2 streak = clamp((uvBefore(depth, centre.a) - vUv) * uAmounts.z, -0.02, 0.02) * size;
    streak *= 0.18 + 0.3 * fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403)));
    vec4 ahead = texelFetch(_MainTex, ivec2(clamp(gl_FragCoord.xy + streak, vec2(0.0), size - 1.0)), 0);
    vec4 behind = texelFetch(_MainTex, ivec2(clamp(gl_FragCoord.xy - streak, vec2(0.0), size - 1.0)), 0);
    // The car is not smeared into the view from its windows.
    vec2 alike = 1.0 - abs(vec2(ahead.a, behind.a) - centre.a);
    colour = (colour + ahead.rgb * alike.x + behind.rgb * alike.y) / (1.0 + alike.x + alike.y);
#endif
#ifdef FOCUS
    float unsharp = clamp(abs(nearness(depth) - uFocus.x) * uFocus.y - uFocus.z, 0.0, 1.0);
    colour = mix(colour, textureLod(uSoft, vUv, 0.0).rgb, unsharp);
#endif
#ifdef BLOOM
    vec4 glow = textureLod(uGlow, vUv, 0.0);
    colour *= 1.0 - min(uAmounts.x * glow.a, 0.8);
    colour += (1.0 - colour) * min(glow.rgb * uAmounts.y, 1.0);
#endif
#ifdef ADAPT
    // The gain lifts the dark and leaves white where it is.
    colour *= vGain / (1.0 + (vGain - 1.0) * max(colour.r, max(colour.g, colour.b)));
#endif
    colour *= uBalance.rgb;
    colour = min(mix(vec3(brightness(colour)), colour, uBalance.a), 1.0);
    colour = mix(colour, colour * colour * (3.0 - 2.0 * colour), uTone.x);
#ifdef LOOKUP
    colour = mix(colour, lookUp(colour), uTone.y);
#endif
    float edge = clamp((length(vUv - 0.5) * 1.414 - 1.0 + uVignette.a) / uVignetteShape.x, 0.0, 1.0);
    edge *= edge;
#ifdef MASK
    edge = max(edge, (1.0 - textureLod(uMask, vUv, 0.0).a) * uVignetteShape.y);
#endif
    oColour = vec4(mix(colour, uVignette.rgb, edge), 1.0);
}
#endif
