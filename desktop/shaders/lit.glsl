// Solid things under the sun and the sky. Faces are flat, so all lighting but the shadow is done per vertex.
// A vertex's alpha says how far it takes the light: at 0 it glows in its own colour.
#include "shared/fog.glsl"

varying vec4 vShadeAndFog;
#ifdef SHADOWS
varying vec3 vSunlight;
varying vec3 vShadowPoint;
#endif
#ifdef TEXTURED
varying vec2 vUv;
#endif
#ifdef DISSOLVE
varying vec2 vGuide;
#endif

#ifdef VERTEX
#include "shared/mesh.glsl"

uniform vec3 uToSun;
uniform vec3 uSunColor;
uniform vec3 uAmbientSky;
uniform vec3 uAmbientEquator;
uniform vec3 uAmbientGround;
uniform mat4 uWorldToShadow;
uniform float uShadowTexel;
uniform vec4 uLampPlaces[4];
uniform vec4 uLampColors[4];

uniform vec4 _Color;
uniform vec4 _MainTex_ST;
uniform vec4 _GrassWind;
uniform vec4 _PersWorldPos;
uniform vec4 _TreeWind;

vec3 swayed(vec3 world) {
    float height = max(aPosition.y, 0.0);
#if defined(GRASS) && defined(GRASS_WIND)
    world.xz += _GrassWind.xy * height * (5.0 + 3.0 * sin(uTime * 2.0 + world.x * 0.9 + world.z * 0.6));
#endif
#if defined(GRASS) && defined(USER_POS)
    vec3 away = world - _PersWorldPos.xyz;
    float trodden = max(1.0 - length(away) / 0.9, 0.0) * height;
    world += vec3(away.x * 1.5, -0.6, away.z * 1.5) * trodden;
#endif
#ifdef TREE
    world.xz += _TreeWind.xy * height * height * 0.1;
#endif
    return world;
}

vec3 lamplight(vec3 world, vec3 normal) {
    vec3 sum = vec3(0.0);
#ifdef LAMPS
    for (int i = 0; i < 4; i++) {
        vec3 toLamp = uLampPlaces[i].xyz - world;
        float gap = max(length(toLamp), 1e-3);
        float reach = max(1.0 - gap * uLampPlaces[i].w, 0.0);
        sum += uLampColors[i].rgb * reach * reach * max(0.35 + 0.65 * dot(normal, toLamp) / gap, 0.0);
    }
#endif
    return sum;
}

void main() {
    vec3 world = swayed(worldPosition());
    vec3 normal = worldNormal();
#ifdef GRASS
    // Light passes through thin blades, so they take it much as the ground under them does.
    normal = normalize(normal * 0.3 + vec3(0.0, 1.0, 0.0));
#endif
    vec3 albedo = aColor.rgb * _Color.rgb;
    vec3 ambient = mix(uAmbientEquator, normal.y > 0.0 ? uAmbientSky : uAmbientGround, abs(normal.y));
    vec3 shade = albedo * mix(vec3(1.0), ambient + lamplight(world, normal), aColor.a);
    vec3 sunlight = albedo * uSunColor * max(dot(normal, uToSun), 0.0) * aColor.a;
#ifdef SHADOWS
    vSunlight = sunlight;
    // Looking the shadow up a little off the surface keeps a face from shadowing itself.
    vShadowPoint = (uWorldToShadow * vec4(world + normal * uShadowTexel, 1.0)).xyz;
#else
    shade += sunlight;
#endif
    vShadeAndFog = vec4(shade, fogDepth(world - uEye));
#ifdef TEXTURED
    vUv = aUv * _MainTex_ST.xy + _MainTex_ST.zw;
#endif
#ifdef DISSOLVE
    vGuide = world.xy * 0.6 + world.z * vec2(0.45, 0.3);
#endif
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#endif

#ifdef FRAGMENT
#include "shared/dither.glsl"

uniform sampler2DShadow uShadowMap;
uniform float uShadowStrength;

uniform sampler2D _MainTex;
uniform sampler2D _Albedo;
uniform sampler2D _DisolveGuide;
uniform sampler2D _BurnRamp;
uniform float _DisolveAmount;
uniform float _Cutoff;

const float BURN_WIDTH = 0.12;
const float DISSOLVE_REACH = 1.1;

#ifdef SHADOWS
float sunShare() {
#ifdef SOFT_SHADOWS
    float lit = 0.25 * (textureOffset(uShadowMap, vShadowPoint, ivec2(-1, 0))
        + textureOffset(uShadowMap, vShadowPoint, ivec2(1, 0))
        + textureOffset(uShadowMap, vShadowPoint, ivec2(0, -1))
        + textureOffset(uShadowMap, vShadowPoint, ivec2(0, 1)));
#else
    float lit = texture(uShadowMap, vShadowPoint);
#endif
    // Shadows thin out towards the rim of the map, so that nobody sees where it ends.
    vec3 rim = abs(vShadowPoint - 0.5);
    float inside = clamp((0.5 - max(max(rim.x, rim.y), rim.z)) * 14.0, 0.0, 1.0);
    return mix(1.0, lit, inside * uShadowStrength);
}
#endif

void main() {
    dither();
    vec3 color = vShadeAndFog.rgb;
#ifdef SHADOWS
    color += vSunlight * sunShare();
#endif
#if defined(TEXTURED) && defined(DISSOLVE)
    color *= texture(_Albedo, vUv).rgb;
#elif defined(TEXTURED)
    vec4 texel = texture(_MainTex, vUv);
    color *= texel.rgb;
#ifdef CUTOUT
    if (texel.a < _Cutoff) discard;
#endif
#endif
#ifdef DISSOLVE
    // Gone a little before the amount reaches 1, since the tween's last frame stops short of it.
    float left = texture(_DisolveGuide, vGuide).r + BURN_WIDTH - _DisolveAmount * (DISSOLVE_REACH + BURN_WIDTH);
    if (left < 0.0) discard;
    if (left < BURN_WIDTH) color = texture(_BurnRamp, vec2(left / BURN_WIDTH, 0.5)).rgb;
#endif
    oColor = vec4(mix(color, uFogColor, fogShare(vShadeAndFog.a)), 1.0);
}
#endif
