// The sky: a gradient of three colours, a sun and a drifting layer of cloud, drawn wherever nothing else was.
varying vec3 vRay;

#ifdef VERTEX
#include "shared/screen.glsl"

uniform mat4 uClipToRay;

void main() {
    gl_Position = vec4(screenCorner(), 1.0, 1.0);
    vRay = (uClipToRay * vec4(screenCorner(), 0.0, 1.0)).xyz;
}
#endif

#ifdef FRAGMENT
#include "shared/fog.glsl"

uniform float uTime;

uniform vec4 _SkyUpperColor;
uniform vec4 _SkyMiddleColor;
uniform vec4 _SkyLowerColor;
uniform float _SkyMiddlePosition;
uniform float _GradientFadeBegin;
uniform float _GradientFadeLength;

uniform vec4 _SunColor;
uniform vec4 _SunDirection;
uniform float _SunSize;
uniform float _SunEdgeFeathering;
uniform float _SunBoost;

uniform sampler2D _CloudTexture;
uniform vec4 _CloudColor;
uniform vec4 _CloudColor1;
uniform vec4 _CloudColor2;
uniform float _CloudBegin;
uniform float _CloudTiling;
uniform float _CloudDensity;
uniform float _CloudSpeed;
uniform float _CloudDirection;
uniform float _CloudHeight;
uniform float _CloudFadePosition;
uniform float _CloudFadeAmount;

float ramp(float from, float to, float at) {
    return clamp((at - from) / max(to - from, 1e-4), 0.0, 1.0);
}

void main() {
    vec3 ray = normalize(vRay);
    float up = ramp(_GradientFadeBegin, _GradientFadeBegin + _GradientFadeLength, ray.y);
    vec3 color = mix(_SkyLowerColor.rgb, _SkyMiddleColor.rgb, ramp(0.0, _SkyMiddlePosition, up));
    color = mix(color, _SkyUpperColor.rgb, ramp(_SkyMiddlePosition, 1.0, up));
#ifdef SUN
    float gap = distance(ray, _SunDirection.xyz);
    float radius = _SunSize * 0.25;
    float halo = 1.0 - ramp(0.0, radius * 9.0, gap);
    color += _SunColor.rgb * halo * halo * halo * 0.35 * _SunBoost * _SunColor.a;
    float disc = 1.0 - ramp(radius * (1.0 - _SunEdgeFeathering), radius, gap);
    color = mix(color, _SunColor.rgb * max(_SunBoost, 1.0), disc * _SunColor.a);
#endif
#ifdef CLOUDS
    vec2 drift = vec2(cos(_CloudDirection), sin(_CloudDirection)) * _CloudSpeed * uTime * 0.05;
    vec2 place = ray.xz / (max(ray.y, 0.0) + 0.15 + _CloudHeight);
    float thickness = textureLod(_CloudTexture, place * _CloudTiling * 0.5 + drift, 0.0).r - (0.8 - _CloudDensity);
    float cover = ramp(0.0, 0.08, thickness) * ramp(_CloudBegin, _CloudBegin + 0.12, ray.y);
    cover *= 1.0 - _CloudFadeAmount * ramp(_CloudFadePosition, 1.0, 1.0 - ray.y);
    vec4 cloud = mix(_CloudColor1, _CloudColor2, ramp(0.05, 0.35, thickness)) * _CloudColor;
    color = mix(color, cloud.rgb, cover * cloud.a);
#endif
#ifdef FOG
    // Far ground ends in the fog's colour, so the sky begins in it.
    float haze = 1.0 - ramp(0.0, 0.16, ray.y);
    color = mix(color, uFogColor, haze * haze);
#endif
    oColor = vec4(color, 1.0);
}
#endif
