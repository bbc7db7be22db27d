layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 sourceAndEffect;

uniform vec2 screenSize;

out vec2 point;
out vec2 texel;
out vec4 tint;
flat out ivec2 paint;

void main()
{
    point = position;
    texel = uv;
    tint = color;
    paint = ivec2(sourceAndEffect);
    gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
}
