// Depth from the sun, for the shadow map.
layout(location = 0) in vec3 vertexPosition;
layout(location = 8) in mat4 instanceModel;

uniform mat4 u_viewProjection;

void main()
{
    gl_Position = u_viewProjection * instanceModel * vec4(vertexPosition, 1.0);
}
