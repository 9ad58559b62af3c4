// Falling rain on a mesh round the camera: two layers of streaks that slide down it and sway. Bright texels are drops.
varying vec2 vUv;
varying float vAlpha;

#ifdef VERTEX
#include "shared/mesh.glsl"

void main() {
    vUv = aUv;
    vAlpha = aColor.a;
    gl_Position = uViewProjection * vec4(worldPosition(), 1.0);
}
#endif

#ifdef FRAGMENT
uniform float uTime;

uniform sampler2D _NearTex;
uniform vec4 _NearTex_ST;
uniform float _NearDensity;
uniform float _NearRainSpeed;
uniform sampler2D _FarTex;
uniform vec4 _FarTex_ST;
uniform float _FarDensity;
uniform float _FarRainSpeed;
uniform vec4 _TintColor;
uniform float _Turbulence;
uniform float _TurbulenceSpeed;

// A layer that has been given no texture has no tiling either, and shows nothing.
float layer(sampler2D streaks, vec4 tiling, float speed, float density) {
    float slant = sin(uTime * _TurbulenceSpeed) * _Turbulence * 0.1 * (vUv.y - 0.5);
    vec4 texel = texture(streaks, vec2(vUv.x + slant, vUv.y) * tiling.xy - vec2(0.0, fract(uTime * speed)));
    return texel.r * texel.a * density * sign(tiling.x);
}

void main() {
    float drops = layer(_NearTex, _NearTex_ST, _NearRainSpeed, _NearDensity)
        + layer(_FarTex, _FarTex_ST, _FarRainSpeed, _FarDensity);
    oColor = vec4(_TintColor.rgb, 1.0) * min(drops, 1.0) * _TintColor.a * vAlpha;
}
#endif
