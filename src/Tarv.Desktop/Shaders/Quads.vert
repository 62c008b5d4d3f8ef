layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform mat4 viewProjection;

out vec2 texturePoint;
out vec4 vertexColor;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    texturePoint = uv;
    vertexColor = color;
#ifdef STRAIGHT_ALPHA
    vertexColor.rgb *= color.a;
#endif
}
