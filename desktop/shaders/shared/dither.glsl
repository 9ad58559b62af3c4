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

// What is more than half there keeps the top of the mask, and what is half gone or more its bottom: something a little
// faded shows through every hole of something half faded in front of it (a placement preview behind the see-through
// walls of building mode), and two objects fading into each other fill each pixel once.
void dither() {
#ifdef DITHER
    float threshold = texelFetch(MASK, ivec2(gl_FragCoord.xy) % textureSize(MASK, 0), 0).r;
    if (uOpacity > 0.5 ? threshold < 1.0 - uOpacity : threshold >= uOpacity) discard;
#endif
}
