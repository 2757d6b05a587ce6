layout(location = 0) in vec4 clipPosition;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

out vec2 texel;
flat out vec4 tint;

void main()
{
    texel = uv;
    tint = color;
    gl_Position = clipPosition;
}
