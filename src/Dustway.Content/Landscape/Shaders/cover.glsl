// Blades, scrub and pebbles. Texture coordinates hold how far the wind moves a point, and how high it is above its
// foot. Everything sinks into the ground towards _Reach and under a car's cabin, so that nothing grows up through its
// floor, and what sways lies down where the player has trodden.
#include "lighting.glsl"

VARYING vec3 vPaint;

#ifdef VERTEX
uniform vec4 _WorldShift, _GrassBendMapArea;
uniform sampler2D _GrassBendMap;
uniform float _Reach, _Trodden;

void main() {
    vec3 position = place(aPosition);
    vec2 scene = position.xz + uEye.xz;
    vec2 onMap = (scene - _GrassBendMapArea.xy) / max(_GrassBendMapArea.zw, 1.0);
    float inside = step(max(abs(onMap.x), abs(onMap.y)), 0.5) * step(1.0, _GrassBendMapArea.z);
    vec4 bent = textureLod(_GrassBendMap, onMap + 0.5, 0.0) * inside;
    float flattened = bent.b * _Trodden;

    float gust = sin(uEye.w * 2.3 + dot(scene - _WorldShift.xz, vec2(0.45, 0.3))) + 0.4 * sin(uEye.w * 5.1 + aPosition.x * 3.0);
    position.xz += vec2(0.8, 0.5) * (aUv.x * gust + aUv.y * flattened * 0.7);
    float gone = clamp((length(position.xz) / _Reach - 0.65) / 0.35, 0.0, 1.0);
    position.y -= aUv.y * max(max(gone, bent.g) * 1.05, flattened * 0.85);

    vPaint = toLinear(aColour.rgb);
    emit(position, aNormal);
}
#else
void main() { oColour = vec4(finish(vPaint * lightOn(vNormal)), 1.0); }
#endif
