in vec2 texel;
flat in vec4 tint;

uniform sampler2D picture;

out vec4 result;

void main()
{
    result = texture(picture, texel) * tint;
}
