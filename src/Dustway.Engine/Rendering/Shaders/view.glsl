// What every shader knows of the camera being drawn. The layout mirrors ViewValues.cs.
// Positions are measured from the eye, along the world's axes. Colours are squared into linear light and rooted on the
// way out: a gamma of 2 is close to sRGB and costs almost nothing.
layout(std140) uniform View {
    mat4 uToClip;
    mat4 uToSun;         // into the sun's axes
    vec4 uEye;           // xyz: place in the scene; w: game seconds
    vec4 uSunDirection;  // xyz: towards the sun; w: 1 / metres that its shadows reach
    vec4 uSunLight;
    vec4 uSkyLight;      // ambient light from above
    vec4 uGroundLight;   // ambient light from below
    vec4 uHorizon;       // w: fog, in halvings per metre
    vec4 uGlow;          // added to the horizon towards the sun; w: how much of the sky dense fog lets through
    vec4 uZenith;        // w: strength of reflections
    vec4 uSkyGround;     // w: how much air the sky has, 0 at night
    vec4 uCascade0, uCascade1, uCascade2; // xy: centre in the sun's axes; z: half its side; w: the same within its margin
    vec4 uCascadeMap0, uCascadeMap1, uCascadeMap2; // xy: scale, zw: offset, into the shadow atlas
    vec4 uCookie;        // xy: offset; z: repeats per metre; w: a shadow texel's height in the atlas
};

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
out vec4 oColour;
#endif

vec3 toLinear(vec3 colour) { return colour * colour; }

// Rolls bright light off as film does, but mostly keeps its hue, or sunlit sand would turn yellow.
vec3 toneMap(vec3 light) {
    float peak = min(max(light.r, max(light.g, light.b)), 1.6);
    return min(light * inversesqrt(mix(light * light, vec3(peak * peak), 0.6) + 0.72), 1.0);
}

float sunGlow(vec3 direction) {
    float near = 0.5 + 0.5 * dot(direction, uSunDirection.xyz);
    near *= near;
    near *= near;
    float nearer = near * near;
    return 0.3 * near + 0.7 * nearer * nearer;
}

// The colour of the air in a direction, which is also what far things fade to.
vec3 skyColour(vec3 direction) {
    float glow = sunGlow(direction);
    float low = 1.0 - max(direction.y, 0.0);
    float lower = low * low;
    lower *= lower;
    float hazy = lower * (0.3 + 0.7 * lower);
    return mix(uZenith.rgb * (1.0 + 0.9 * low * low), uHorizon.rgb, hazy) + uGlow.rgb * (glow * (0.16 + 0.84 * hazy));
}

// How much of a thing shows through the fog. It thins with height, so that peaks stand out of it.
float clearness(vec3 position) { return exp2(-length(position) * uHorizon.w / (1.0 + max(position.y, 0.0) * 0.003)); }

// A fixed pattern of -0.5..0.5 that hides the steps of slow gradients.
float dither(vec2 pixel) { return fract(dot(pixel, vec2(0.7548777, 0.5698403))) - 0.5; }
