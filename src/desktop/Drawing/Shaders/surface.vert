// Every mesh, sprite and particle: positions in the game's world frame, one model matrix and colour pair per instance.
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexTexCoord;
layout(location = 2) in vec3 vertexNormal;
layout(location = 3) in vec4 vertexColor;
layout(location = 8) in mat4 instanceModel;
layout(location = 12) in vec4 instanceColor;
layout(location = 13) in vec4 instanceEmission;

uniform mat4 u_viewProjection;
uniform mat4 u_shadowViewProjection;
// World units to push a point along its normal before looking it up in the shadow map (against acne).
uniform float u_shadowNormalOffset;
#ifdef LIT
uniform vec3 u_cameraPosition;
uniform vec3 u_skyColor;
uniform vec3 u_horizonColor;
uniform float u_reflection;
#endif

out vec3 v_world;
out vec3 v_normal;
out vec2 v_uv;
out vec4 v_color;
out vec3 v_emission;
out vec4 v_shadow;
#ifdef LIT
// The sky seen mirrored in the surface at grazing angles, added to its colour.
out vec3 v_sheen;
#endif

void main()
{
    vec4 world = instanceModel * vec4(vertexPosition, 1.0);
    // The cofactor matrix carries normals correctly under any scale; a mirroring scale turns it round.
    mat3 m = mat3(instanceModel);
    mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    float handedness = dot(m[0], cross(m[1], m[2])) < 0.0 ? -1.0 : 1.0;
    vec3 normal = cofactor * vertexNormal * handedness;
    float length2 = dot(normal, normal);
    v_normal = length2 > 0.0 ? normal * inversesqrt(length2) : vec3(0.0, 1.0, 0.0);
    v_world = world.xyz;
    v_uv = vertexTexCoord;
    v_color = vertexColor * instanceColor;
    v_emission = instanceEmission.rgb;
    v_shadow = u_shadowViewProjection * vec4(world.xyz + v_normal * u_shadowNormalOffset, 1.0);
#ifdef LIT
    // Worked out per corner: faces are flat, so only the way to the eye changes across one, and smoothly.
    vec3 toEye = normalize(u_cameraPosition - world.xyz);
    float fresnel = pow(1.0 - max(dot(v_normal, toEye), 0.0), 5.0);
    vec3 mirrored = reflect(-toEye, v_normal);
    vec3 sky = mix(u_horizonColor, u_skyColor, clamp(mirrored.y, 0.0, 1.0));
    v_sheen = sky * fresnel * u_reflection * 0.5;
#endif
    gl_Position = u_viewProjection * world;
}
