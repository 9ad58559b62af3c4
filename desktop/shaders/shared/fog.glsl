// The vertex stage measures how deep in the fog a point lies; the fragment stage turns that into a share.
uniform vec3 uFogColor;
uniform vec2 uFogScaleAndBias;

float fogDepth(vec3 fromEye) {
    return length(fromEye) * uFogScaleAndBias.x + uFogScaleAndBias.y;
}

float fogShare(float depth) {
#if defined(FOG_EXP2)
    return 1.0 - exp(-depth * depth);
#elif defined(FOG_EXP)
    return 1.0 - exp(-depth);
#else
    return clamp(depth, 0.0, 1.0);
#endif
}
