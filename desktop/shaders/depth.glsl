// Shadow casters as the sun sees them.
#ifdef VERTEX
#include "shared/mesh.glsl"

void main() {
    gl_Position = uViewProjection * vec4(worldPosition(), 1.0);
}
#endif

#ifdef FRAGMENT
void main() {}
#endif
