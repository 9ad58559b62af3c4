// Screen-door fading: of the sixteen thresholds of the mask, an object keeps as many pixels as its opacity asks for.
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

// What is more than half there keeps the top of the mask, and what is half gone or more its bottom, so that something a
// little faded shows through every hole of something half faded in front of it (a placement preview behind the
// see-through walls of building mode). A fade element writes its level in sixteenths of 15/16, and its half, 7.5/16
// rounded to the even 8/16, comes here as 8/15: the split lies between that and the next step up, 9/15.
const float HalfFaded = 8.5 / 15.0;

void dither() {
#ifdef DITHER
    float threshold = texelFetch(MASK, ivec2(gl_FragCoord.xy) % textureSize(MASK, 0), 0).r;
    if (uOpacity > HalfFaded ? threshold < 1.0 - uOpacity : threshold >= uOpacity) discard;
#endif
}
