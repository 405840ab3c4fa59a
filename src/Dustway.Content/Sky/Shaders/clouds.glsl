// A layer of cloud on a dome at infinity. The texture holds its thickness in red and its slopes in green and blue.
#include "view.glsl"
#include "vertex.glsl"

VARYING vec2 vUv;
VARYING vec4 vLit;   // a: how much of the cloud shows through the haze
VARYING vec3 vShade;
VARYING vec2 vLight; // the way that the light comes from, across the texture

#ifdef VERTEX
uniform vec4 _Tiling, _Drift, _CloudColor;
uniform float _Relief;

void main() {
    vec3 direction = normalize(aPosition);
    vec2 overhead = direction.xz / (direction.y + 0.11);
    vUv = overhead * _Tiling.xy + _Drift.xy;

    vec3 paint = toLinear(_CloudColor.rgb);
    float glow = sunGlow(direction);
    vec3 lit = min(paint * (0.9 + 0.35 * glow) + uGlow.rgb * (0.55 * glow) + uSunLight.rgb * (0.12 * glow * glow), 1.0);
    vec3 shade = mix(lit, paint * 0.3 + uZenith.rgb * 0.55 + uHorizon.rgb * 0.12, _Relief);
    float far = 1.0 - smoothstep(0.0, 0.3, direction.y);
    vec3 air = skyColour(direction);
    vLit = vec4(sqrt(mix(lit, air, 0.35 * far)), _CloudColor.a * uGlow.w * smoothstep(0.005, 0.11, direction.y));
    vShade = sqrt(mix(shade, air, 0.5 * far));
    // From below, the near side of a cloud is its top and the far side its base.
    vLight = uSunDirection.xz * 0.9 - direction.xz * (0.35 + uSunDirection.y);
    gl_Position = (uToClip * vec4(direction, 0.0)).xyww;
}
#else
uniform sampler2D _MainTex;
uniform float _Density, _Edge;

void main() {
    vec3 cloud = texture(_MainTex, vUv).rgb;
    float body = cloud.r - 1.0 + _Density;
    float cover = smoothstep(0.0, _Edge, body) * vLit.a;
    float shade = clamp(body * 2.6 + dot(cloud.gb - 0.5, vLight) * 2.2, 0.0, 1.0);
    oColour = vec4(mix(vLit.rgb, vShade, shade), 1.0) * cover;
}
#endif
