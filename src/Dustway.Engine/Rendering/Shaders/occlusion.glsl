// Finds creases. On a plane, 1 / depth at a point is the mean of that at two opposite neighbours; in a crease it is less.
uniform vec4 uReach; // xy: the radius on the screen at one metre; z: the radius in metres

float nearnessAt(ivec2 pixel) {
    return nearness(texelFetch(uDepthMap, clamp(pixel, ivec2(0), textureSize(uDepthMap, 0) - 1), 0).r);
}

float crease(ivec2 pixel, vec2 offset, float metres, float radius) {
    ivec2 apart = ivec2(offset);
    float hollow = (metres - 2.0 / (nearnessAt(pixel + apart) + nearnessAt(pixel - apart))) / radius;
    // Something far in front is a separate thing, not the other side of a crease.
    return clamp(hollow * 2.0 - 0.3, 0.0, 1.0) * clamp(2.0 - hollow * 1.5, 0.0, 1.0);
}

float occlusion() {
    vec2 size = vec2(textureSize(uDepthMap, 0));
    ivec2 pixel = ivec2(vUv * size);
    float metres = 1.0 / nearnessAt(pixel);
    float held = max(metres, uReach.y * 22.0);
    vec2 reach = uReach.xy * size / held;
    float radius = uReach.z * metres / held;
    // Each pixel looks its own way and distance, and the blur that follows averages them.
    vec2 chance = fract(vec2(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403)), dot(gl_FragCoord.xy, vec2(0.381966, 0.236068))));
    vec2 way = normalize(vec2(chance.x - 0.5, 0.25 - abs(chance.x - 0.5) * 0.5 + 0.01));
    float near = 0.12 + 0.38 * chance.y, far = 1.12 - near;
    float sum = crease(pixel, reach * way * far, metres, radius * far)
        + crease(pixel, reach * vec2(-way.y, way.x) * near, metres, radius * near);
    return 0.5 * sum * clamp(1.5 - metres / 8.0, 0.0, 1.0);
}
