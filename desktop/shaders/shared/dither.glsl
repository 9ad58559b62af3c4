// Screen-door fading: a pixel stays while the object's opacity is above the mask's threshold there.
#ifdef DITHER
uniform float uOpacity;
#ifdef FADED_DITHER
uniform sampler2D _fadingMask;
#define MASK _fadingMask
#else
uniform sampler2D _DitherMaskLOD2D;
#define MASK _DitherMaskLOD2D
#endif
#endif

void dither() {
#ifdef DITHER
    if (texelFetch(MASK, ivec2(gl_FragCoord.xy) % textureSize(MASK, 0), 0).r >= uOpacity) discard;
#endif
}
