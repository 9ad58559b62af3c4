// Lays a finished picture over the viewport, and on request smooths its jagged edges.
varying vec2 vUv;

#ifdef VERTEX
#include "shared/screen.glsl"

void main() {
    gl_Position = vec4(screenCorner(), 0.0, 1.0);
    vUv = screenCorner() * vec2(0.5, -0.5) + 0.5;
}
#endif

#ifdef FRAGMENT
uniform sampler2D uPicture;

vec3 at(vec2 texels) {
    return textureLod(uPicture, vUv + texels / vec2(textureSize(uPicture, 0)), 0.0).rgb;
}

float brightness(vec2 texels) {
    return dot(at(texels), vec3(0.3, 0.59, 0.11));
}

void main() {
#ifdef SMOOTH_EDGES
    // Brightness changes fastest across an edge; blurring at right angles to that evens out its steps.
    float falling = brightness(vec2(0.5, 0.5)) - brightness(vec2(-0.5, -0.5));
    float rising = brightness(vec2(0.5, -0.5)) - brightness(vec2(-0.5, 0.5));
    vec2 along = vec2(rising - falling, rising + falling);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -3.0, 3.0);
    oColor = vec4(0.25 * (at(along * 0.5) + at(along * -0.5) + at(along / 6.0) + at(along / -6.0)), 1.0);
#else
    oColor = vec4(texture(uPicture, vUv).rgb, 1.0);
#endif
}
#endif
