// Each pixel of the window is the mean of its samples in the picture, which lies at the same place.
uniform sampler2DMS picture;

out vec4 result;

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < SAMPLES; i++)
        sum += texelFetch(picture, pixel, i);
    result = sum / float(SAMPLES);
}
