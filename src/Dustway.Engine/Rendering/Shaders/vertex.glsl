// A mesh's vertex, and the placing of the copy being drawn.
#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColour;
layout(location = 4) in vec4 aPlaceX;
layout(location = 5) in vec4 aPlaceY;
layout(location = 6) in vec4 aPlaceZ;

// From the mesh's space to the eye-centred world.
vec3 place(vec3 local) {
    vec4 point = vec4(local, 1.0);
    return vec3(dot(aPlaceX, point), dot(aPlaceY, point), dot(aPlaceZ, point));
}

vec3 placeNormal(vec3 local) {
    vec3 unscaled = local / (aPlaceX.xyz * aPlaceX.xyz + aPlaceY.xyz * aPlaceY.xyz + aPlaceZ.xyz * aPlaceZ.xyz);
    vec3 turned = vec3(dot(aPlaceX.xyz, unscaled), dot(aPlaceY.xyz, unscaled), dot(aPlaceZ.xyz, unscaled));
    return turned * inversesqrt(dot(turned, turned) + 1e-20);
}
#endif
