// Finds creases. On a plane, 1 / depth at a point is the mean of that at two opposite neighbours; in a crease it is less.
#include "screen.glsl"

#ifdef FRAGMENT
uniform vec4 uReach; // xy: the radius on the screen at one metre; z: the radius in metres

float nearnessAt(ivec2 pixel) {
    return nearness(texelFetch(uDepthMap, clamp(pixel, ivec2(0), textureSize(uDepthMap, 0) - 1), 0).r);
}

float crease(ivec2 pixel, vec2 offset, float metres, float radius) {
    ivec2 apart = ivec2(offset);
    float hollow = (metres - 2.0 / (nearnessAt(pixel + apart) + nearnessAt(pixel - apart))) / radius;
    // Something far in front is a separate thing, not the other side of a crease.
    return clamp(hollow * 2.0 - 0.1, 0.0, 1.0) * clamp(2.0 - hollow * 1.5, 0.0, 1.0);
}

void main() {
    vec2 size = vec2(textureSize(uDepthMap, 0));
    ivec2 pixel = ivec2(vUv * size);
    float metres = 1.0 / nearnessAt(pixel);
    float held = max(metres, uReach.y * 22.0);
    vec2 reach = uReach.xy * size / held;
    float radius = uReach.z * metres / held;
    float sum = crease(pixel, reach * vec2(1.0, 0.0), metres, radius)
        + crease(pixel, reach * vec2(0.0, 1.0), metres, radius)
        + crease(pixel, reach * vec2(0.4, 0.4), metres, radius * 0.56)
        + crease(pixel, reach * vec2(0.4, -0.4), metres, radius * 0.56);
    oColour = vec4(0.25 * sum * clamp(2.0 - metres / 25.0, 0.0, 1.0));
}
#endif
