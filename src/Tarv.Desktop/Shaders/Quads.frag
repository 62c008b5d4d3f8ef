in vec2 texturePoint;
in vec4 vertexColor;

uniform sampler2D picture;
uniform mat4 colorFilter;
uniform vec4 holeCenterAndHalfSize;
uniform vec2 holeRadiusAndSoftness;

out vec4 result;

void main()
{
    vec4 color = vertexColor;
#ifdef TEXTURED
    color *= texture(picture, texturePoint);
#endif

#ifdef FILTER
    color = vec4(color.rgb / max(color.a, 1e-4), color.a) * colorFilter;
    color.rgb *= color.a;
#endif

#ifdef CUT_OUT
    float radius = holeRadiusAndSoftness.x;
    vec2 beyond = abs(gl_FragCoord.xy - holeCenterAndHalfSize.xy) - holeCenterAndHalfSize.zw + radius;
    float outside = length(max(beyond, 0.0)) - radius;
    color *= smoothstep(0.0, holeRadiusAndSoftness.y, outside);
#endif
    result = color;
}
