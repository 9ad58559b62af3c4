// The rim round an object: the inside of a slightly swollen copy of it.
#ifdef VERTEX
#include "shared/mesh.glsl"

uniform float _Outline;

const float METRES_PER_UNIT = 0.1;

void main() {
    gl_Position = uViewProjection * vec4(worldPosition() + worldNormal() * _Outline * METRES_PER_UNIT, 1.0);
}
#endif

#ifdef FRAGMENT
#include "shared/dither.glsl"

uniform vec4 _OutlineColor;

void main() {
    dither();
    oColor = vec4(_OutlineColor.rgb, 1.0) * _OutlineColor.a;
}
#endif
