// A variant leaves out the kinds of paint, the effects and the rounded mask that none of its quads use: a software
// renderer would run every branch for every pixel, taken or not.
// The numbers of QuadSource and ColorEffectMode.
const int TEXTURE = 1, COVERAGE = 2;
const int GRAYSCALE = 1, SEPIA = 2, NEGATIVE = 3, PIXELATED = 4, SILHOUETTE = 5;

const float BLOCKS = 16.0;

uniform sampler2D picture;
uniform sampler2D coverage;

// The mask's centre and half size, and its corner radius, in logical pixels.
uniform vec4 maskBox;
uniform float maskRadius;
uniform float pixelScale;

in vec2 point;
in vec2 texel;
in vec4 tint;
flat in ivec2 paint;

out vec4 premultiplied;

void main()
{
    int effect = paint.y;
    vec4 ink = vec4(1.0);
#if defined(TEXTURED) && defined(COVERED)
    if (paint.x == TEXTURE)
        ink = textureLod(picture, effect == PIXELATED ? (floor(texel * BLOCKS) + 0.5) / BLOCKS : texel, 0.0);
    else if (paint.x == COVERAGE)
        ink = vec4(textureLod(coverage, texel, 0.0).r);
#elif defined(TEXTURED)
    if (paint.x == TEXTURE)
        ink = textureLod(picture, effect == PIXELATED ? (floor(texel * BLOCKS) + 0.5) / BLOCKS : texel, 0.0);
#elif defined(COVERED)
    if (paint.x == COVERAGE)
        ink = vec4(textureLod(coverage, texel, 0.0).r);
#endif

#ifdef EFFECTS
    if (effect == SILHOUETTE)
        ink = ink.aaaa;
#endif
    ink *= vec4(tint.rgb * tint.a, tint.a);

#ifdef EFFECTS
    float luminance = dot(ink.rgb, vec3(0.299, 0.587, 0.114));
    if (effect == GRAYSCALE)
        ink.rgb = vec3(luminance);
    else if (effect == SEPIA)
        ink.rgb = min(luminance * vec3(1.2, 0.95, 0.65), ink.a);
    else if (effect == NEGATIVE)
        ink.rgb = ink.a - ink.rgb;
#endif

#ifdef MASKED
    if (maskRadius > 0.0)
    {
        float outside = length(max(abs(point - maskBox.xy) - maskBox.zw + maskRadius, 0.0)) - maskRadius;
        ink *= clamp(0.5 - outside * pixelScale, 0.0, 1.0);
    }
#endif
    premultiplied = ink;
}
