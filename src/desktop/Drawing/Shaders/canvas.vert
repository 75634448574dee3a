// The canvases' triangles: positions in the canvas root's space, taken to clip space by one matrix a canvas.
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexTexCoord;
layout(location = 3) in vec4 vertexColor;

uniform mat4 u_transform;

out vec2 v_uv;
out vec4 v_color;

void main()
{
    v_uv = vertexTexCoord;
    v_color = vertexColor;
    gl_Position = u_transform * vec4(vertexPosition, 1.0);
}
