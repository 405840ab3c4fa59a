// Where a pixel was a frame ago. Those whose alpha is 0 travel with whatever carries the camera.
uniform mat4 uWorldBefore, uCarriedBefore;

vec2 uvBefore(float depth, float alpha) {
    vec4 now = vec4(vUv, depth, 1.0);
    vec3 before = alpha < 0.75 ? (uCarriedBefore * now).xyw : (uWorldBefore * now).xyw;
    return before.xy / max(before.z, 1e-6);
}
