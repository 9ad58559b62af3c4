// What every vertex stage that draws a mesh receives: one vertex, and the placement of one instance.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec3 aNormal;
layout(location = 3) in vec4 aColor;
layout(location = 6) in vec4 aWorldX;
layout(location = 7) in vec4 aWorldY;
layout(location = 8) in vec4 aWorldZ;

uniform mat4 uViewProjection;
uniform vec3 uEye;
uniform float uTime;

vec3 worldPosition() {
    vec4 local = vec4(aPosition, 1.0);
    return vec3(dot(aWorldX, local), dot(aWorldY, local), dot(aWorldZ, local));
}

vec3 worldNormal() {
    // Dividing by the squared scale of each axis keeps the normals of a stretched object upright on its faces.
    vec3 scale = aWorldX.xyz * aWorldX.xyz + aWorldY.xyz * aWorldY.xyz + aWorldZ.xyz * aWorldZ.xyz;
    vec3 local = aNormal / max(scale, 1e-12);
    return normalize(vec3(dot(aWorldX.xyz, local), dot(aWorldY.xyz, local), dot(aWorldZ.xyz, local)));
}
