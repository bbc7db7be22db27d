#ifdef DEPTH_ONLY
void main() {}
#else

#ifdef FACETED
#define FACE flat
#else
#define FACE
#endif

FACE in vec4 shaded;
#ifdef LIT
FACE in vec3 sunlit;
in vec3 shadowAt;
#ifdef FACETED
flat in vec3 shadowLift;
#endif
#endif
#ifdef LAMPS
FACE in vec3 lamplit;
in vec2 lampAt;
#endif
#ifdef FOG
in float aboveFog;
#endif
#ifdef TEXTURED
in vec2 uv;
flat in float progress;
#endif

uniform sampler2DShadow shadows, moverShadows;
uniform vec2 shadowStep;
uniform sampler2D lamps;
uniform sampler2D picture;
uniform vec3 fog;
uniform float radialProgress;

// 1 covers what is behind, 0 only adds to it.
uniform float covering;

out vec4 result;

#ifdef LIT
// The sum of four looks at the scenery's shadows, a quarter turn apart, at an offset in texels.
float around(vec3 at, vec2 offset)
{
    vec3 a = vec3(offset * shadowStep, 0.0);
    vec3 b = vec3(vec2(-offset.y, offset.x) * shadowStep, 0.0);
    return textureLod(shadows, at + a, 0.0) + textureLod(shadows, at - a, 0.0)
        + textureLod(shadows, at + b, 0.0) + textureLod(shadows, at - b, 0.0);
}
#endif

void main()
{
    vec3 color = shaded.rgb;
    vec3 fromSun = vec3(0.0);
#ifdef LIT
#ifdef FACETED
    vec3 at = shadowAt + shadowLift;
#else
    vec3 at = shadowAt;
#endif
#ifdef SMALL
    // One ring, between the two, where an edge crosses a few pixels at most.
    float sunShare = around(at, vec2(0.7, 1.0)) * 0.25;
#else
    float sunShare = (around(at, vec2(0.7, 0.3)) + around(at, vec2(0.7, 1.7))) * 0.125;
#endif
#ifndef KEPT
    vec3 slant = vec3(shadowStep * 0.5, 0.0);
    sunShare *= 0.5 * (textureLod(moverShadows, at + slant, 0.0) + textureLod(moverShadows, at - slant, 0.0));
#endif
    fromSun = sunlit * sunShare;
    color += fromSun;
#endif
#ifdef LAMPS
    color += lamplit * textureLod(lamps, lampAt, 0.0).rgb;
#endif
#ifdef FOG
    color = mix(fog, color, clamp(aboveFog, 0.0, 1.0));
    fromSun *= clamp(aboveFog, 0.0, 1.0);
#endif

#ifdef BLENDED
    result = vec4(min(color, 1.0), 1.0) * clamp(shaded.a, 0.0, 1.0);
#elif defined(KEPT)
    result = vec4(color, fromSun.g / max(color.g, 0.001));
#else
    result = vec4(color, 1.0);
#endif
#ifdef TEXTURED
    float sweep = mix(uv.x, fract(atan(uv.x - 0.5, uv.y - 0.5) / 6.2831853), radialProgress);
    result *= texture(picture, vec2(uv.x, 1.0 - uv.y)) * (progress >= 1.0 || sweep < progress ? 1.0 : 0.0);
#endif
    result.a *= covering;
}
#endif
