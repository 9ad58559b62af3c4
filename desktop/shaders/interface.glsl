// The interface: pictures, plain colour and distance-field glyphs in one batch, cut to a rounded rectangle.
varying vec2 vPosition;
varying vec2 vUv;
varying vec4 vColor;
varying float vGlyphEdge;

#ifdef VERTEX
layout(location = 0) in vec4 aPositionAndUv;
layout(location = 1) in vec4 aColor;
layout(location = 2) in float aGlyphEdge;
uniform mat4 uCanvasToClip;

void main() {
    vPosition = aPositionAndUv.xy;
    vUv = aPositionAndUv.zw;
    vColor = clamp(aColor, 0.0, 1.0);
    vGlyphEdge = aGlyphEdge;
    gl_Position = uCanvasToClip * vec4(vPosition, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D uPicture;
uniform sampler2D uGlyphs;
uniform float uIsPremultiplied;
uniform float uFieldTexels; // the texels over which a glyph's field goes from 0 to 1
uniform vec4 uClipArea; // centre and half size
uniform vec3 uClipShape; // corner radius, softness, 1 for a hole
uniform vec4 uArea; // the graphic's corner and size
uniform float uAmount; // the one number of a material
uniform float uTime;
uniform float uOpacity; // of the whole canvas: faint where it is drawn over what hides it

const float SHARPENING = -0.6;
const float RING_WIDTH = 0.08;

float clipCoverage(float pixel) {
    float radius = min(uClipShape.x, min(uClipArea.z, uClipArea.w));
    vec2 beyond = abs(vPosition - uClipArea.xy) - uClipArea.zw + radius;
    float inside = radius - length(max(beyond, 0.0)) - min(max(beyond.x, beyond.y), 0.0);
    float coverage = smoothstep(-0.5 * pixel, 0.5 * pixel + uClipShape.y, inside);
    return mix(coverage, 1.0 - coverage, uClipShape.z);
}

void main() {
    float texelsPerPixel = length(fwidth(vUv) * vec2(textureSize(uGlyphs, 0))) * 0.7071;
    float pixel = length(fwidth(vPosition)) * 0.7071;
    vec4 picture = texture(uPicture, vUv, SHARPENING);
    picture.rgb *= mix(picture.a, 1.0, uIsPremultiplied);
    if (vGlyphEdge > 0.0) {
        float inside = (textureLod(uGlyphs, vUv, 0.0).a - vGlyphEdge) * uFieldTexels / texelsPerPixel;
        picture = vec4(clamp(inside + 0.5, 0.0, 1.0));
    } else if (vGlyphEdge < 0.0) {
        picture = vec4(1.0);
    }

    float radius = length(vUv * 2.0 - 1.0);
#ifdef FILL
    picture *= step((vPosition.x - uArea.x) / uArea.z, uAmount);
#endif
#ifdef FRAME
    picture *= 0.8 + 0.2 * sin(2.0 * atan(vUv.y - 0.5, vUv.x - 0.5) + 4.0 * uTime);
#endif
#ifdef RING
    picture *= clamp(min(1.0 - radius, radius - 1.0 / max(uAmount, 1.0)) / fwidth(radius), 0.0, 1.0);
#endif
#ifdef RIPPLE
    picture *= 1.0 - smoothstep(0.3, 1.0, abs(radius - 0.6 - 2.0 * uAmount) / RING_WIDTH);
#endif
#ifdef GLOW
    float outwards = (radius - uAmount) / max(1.0 - uAmount, 0.001);
    picture *= step(0.0, outwards) * pow(clamp(1.0 - outwards, 0.0, 1.0), 3.0);
#endif
    oColor = picture * vec4(vColor.rgb, 1.0) * vColor.a * clipCoverage(pixel) * uOpacity;
}
#endif
