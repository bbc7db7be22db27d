#ifdef DEPTH_ONLY
void main() {}
#else

in vec4 shaded;
#ifdef LIT
in vec3 sunlit;
in vec3 shadowAt;
#endif
#ifdef LAMPS
in vec3 lamplit;
in vec2 lampAt;
#endif
#ifdef FOG
in float aboveFog;
#endif
#ifdef TEXTURED
in vec2 uv;
flat in float progress;
#endif

uniform sampler2DShadow shadows;
uniform vec2 shadowStep;
uniform sampler2D lamps;
uniform sampler2D picture;
uniform vec3 fog;
uniform float radialProgress;

// 1 covers what is behind, 0 only adds to it.
uniform float covering;

out vec4 result;

void main()
{
    vec3 color = shaded.rgb;
#ifdef LIT
    vec3 across = vec3(shadowStep.x, shadowStep.y * 0.5, 0.0);
    vec3 up = vec3(shadowStep.x * -0.5, shadowStep.y, 0.0);
    float sunShare = textureLod(shadows, shadowAt + across, 0.0) + textureLod(shadows, shadowAt - across, 0.0)
        + textureLod(shadows, shadowAt + up, 0.0) + textureLod(shadows, shadowAt - up, 0.0);
    color += sunlit * (sunShare * 0.25);
#endif
#ifdef LAMPS
    color += lamplit * textureLod(lamps, lampAt, 0.0).rgb;
#endif
#ifdef FOG
    color = mix(fog, color, clamp(aboveFog, 0.0, 1.0));
#endif

#ifdef BLENDED
    result = vec4(min(color, 1.0), 1.0) * clamp(shaded.a, 0.0, 1.0);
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
