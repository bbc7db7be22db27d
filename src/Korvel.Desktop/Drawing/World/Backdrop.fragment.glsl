// Alpha is the share of each pixel's light that came from the sun, which is what a passing shadow takes away.
uniform sampler2D backdrop;
// The painting's own depth, each pixel's first sample being the one that a copy to a plain picture would keep.
uniform sampler2DMS backdropDepth;
uniform sampler2DShadow moverShadows;
uniform ivec2 corner;
uniform mat4 pixelToShadow;
uniform vec2 shadowStep;
uniform vec3 sunHue;

out vec4 result;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy) + corner;
    vec4 color = texelFetch(backdrop, pixel, 0);
#ifdef UNSHADED
    result = vec4(color.rgb, 1.0);
#else
    vec3 at = (pixelToShadow * vec4(vec2(pixel) + 0.5, texelFetch(backdropDepth, pixel, 0).r, 1.0)).xyz;
    vec3 across = vec3(shadowStep * 0.5, 0.0);
    float shade = 1.0 - 0.5 * (textureLod(moverShadows, at + across, 0.0) + textureLod(moverShadows, at - across, 0.0));
    result = vec4(color.rgb * (1.0 - sunHue * (color.a * shade)), 1.0);
#endif
}
