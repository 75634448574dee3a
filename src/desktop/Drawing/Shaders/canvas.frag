// The vertex colour times the texture; texture coordinates count rows from the top of the picture.
in vec2 v_uv;
in vec4 v_color;

uniform sampler2D u_texture;

out vec4 fragColor;

void main()
{
    fragColor = texture(u_texture, v_uv) * v_color;
}
