// Things that take no light: markers, lines, sprites, particles, clouds. The result is premultiplied by its alpha.
#include "shared/fog.glsl"

varying vec4 vColor;
varying vec2 vUv;
varying float vFog;

#ifdef VERTEX
#include "shared/mesh.glsl"

uniform vec4 _Color;
uniform vec4 _MainTex_ST;
uniform float _Fade;
uniform float uOpacity;

void main() {
    vec3 world = worldPosition();
    vColor = aColor * _Color;
#ifndef SOLID
    vColor.a *= _Fade * uOpacity;
#endif
#ifdef CLOUD
    vColor.rgb *= 0.88 + 0.12 * worldNormal().y;
#endif
    vUv = aUv * _MainTex_ST.xy + _MainTex_ST.zw;
    vFog = fogDepth(world - uEye);
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#endif

#ifdef FRAGMENT
#include "shared/dither.glsl"

uniform sampler2D _MainTex;
uniform float _Softness;

void main() {
    vec4 color = vColor;
#if defined(TEXTURED)
    color *= texture(_MainTex, vUv);
#elif defined(DISC)
    color.a *= clamp((1.0 - length(vUv * 2.0 - 1.0)) / max(_Softness, 0.02), 0.0, 1.0);
#endif
#ifdef SOLID
    dither();
    color.a = 1.0;
#endif
#ifdef ADDITIVE
    oColor = vec4(color.rgb * color.a * (1.0 - fogShare(vFog)), 0.0);
#else
    oColor = vec4(mix(color.rgb, uFogColor, fogShare(vFog)), 1.0) * color.a;
#endif
}
#endif
