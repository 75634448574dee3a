// Colour as it is: vertex colour, material colour and texture, with distance fog.
in vec3 v_world;
in vec3 v_normal;
in vec2 v_uv;
in vec4 v_color;
in vec3 v_emission;
in vec4 v_shadow;

uniform sampler2D u_texture;
uniform vec3 u_cameraPosition;
uniform vec3 u_fogColor;
uniform vec2 u_fog;
uniform float u_opaque;
// 1 when the result is added to what lies behind: fog then fades it out rather than tinting it.
uniform float u_additive;

out vec4 fragColor;

void main()
{
    vec4 base = v_color * texture(u_texture, vec2(v_uv.x, 1.0 - v_uv.y));
    vec3 color = base.rgb + v_emission;
    if (u_fog.y > u_fog.x)
    {
        float fog = clamp((distance(v_world, u_cameraPosition) - u_fog.x) / (u_fog.y - u_fog.x), 0.0, 1.0);
        color = mix(color, u_fogColor * (1.0 - u_additive), fog);
    }
    fragColor = vec4(color, mix(base.a, 1.0, u_opaque));
}
