// Sun, ambient and sky light with a filtered shadow map and distance fog.
in vec3 v_world;
in vec3 v_normal;
in vec2 v_uv;
in vec4 v_color;
in vec3 v_emission;
in vec4 v_shadow;
in vec3 v_sheen;

uniform sampler2D u_texture;
uniform sampler2D u_shadowMap;
uniform vec3 u_cameraPosition;
// The way the sunlight travels.
uniform vec3 u_sunDirection;
uniform vec3 u_sunColor;
uniform vec3 u_ambient;
// 1 where shadows are drawn, 0 where they are not.
uniform float u_shadowOn;
uniform float u_shadowStrength;
uniform float u_shadowTexel;
uniform float u_shadowBias;
uniform vec3 u_fogColor;
// Start and end distance of the fog; no fog when the end is not beyond the start.
uniform vec2 u_fog;
// 1 for solid surfaces, which ignore alpha; 0 for blended ones.
uniform float u_opaque;

out vec4 fragColor;

float sunVisibility()
{
    if (u_shadowOn < 0.5)
        return 1.0;
    vec3 p = v_shadow.xyz / v_shadow.w * 0.5 + 0.5;
    if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0)
        return 1.0;
    float lit = 0.0;
    for (int x = -1; x <= 1; x++)
    {
        for (int y = -1; y <= 1; y++)
        {
            float stored = texture(u_shadowMap, p.xy + vec2(x, y) * u_shadowTexel).r;
            lit += p.z - u_shadowBias > stored ? 0.0 : 1.0;
        }
    }
    return lit / 9.0;
}

void main()
{
    vec4 base = v_color * texture(u_texture, vec2(v_uv.x, 1.0 - v_uv.y));
    vec3 n = normalize(v_normal);
    vec3 toSun = -u_sunDirection;
    float facing = max(dot(n, toSun), 0.0);
    float shade = facing > 0.0 ? mix(1.0 - u_shadowStrength, 1.0, sunVisibility()) : 1.0;
    vec3 light = u_ambient + u_sunColor * facing * shade;

    vec3 color = base.rgb * light + v_sheen + v_emission;
    if (u_fog.y > u_fog.x)
    {
        float fog = clamp((distance(v_world, u_cameraPosition) - u_fog.x) / (u_fog.y - u_fog.x), 0.0, 1.0);
        color = mix(color, u_fogColor, fog);
    }
    fragColor = vec4(color, mix(base.a, 1.0, u_opaque));
}
