in vec4 baseColor;
in vec3 sunlight;
in vec3 shadowPoint;
in vec2 texturePoint;
in float height;

uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform vec3 fogColor;
uniform vec2 fogStartAndDepth;
uniform vec3 ringStops;
uniform float time;

// 0 makes the surface add to what lies behind it.
uniform float coverage;

out vec4 result;

float sunShare()
{
#ifdef SHADOWS
    // The one look-up blends four texels, which softens the edge.
    return texture(shadowMap, shadowPoint);
#else
    return 1.0;
#endif
}

float ringAlpha()
{
    float radius = length(texturePoint * 2.0 - 1.0);
    float pixel = fwidth(radius);
    float wash = 0.16 * smoothstep(ringStops.x, 1.0, radius) + 0.2 * smoothstep(ringStops.y, 1.0, radius);
    float border = smoothstep(ringStops.z - 2.0 * pixel, ringStops.z - pixel, radius);
    return max(wash + 0.04, border) * (1.0 - smoothstep(1.0 - pixel, 1.0, radius));
}

void main()
{
    vec4 color = baseColor;
#ifdef LIT
    color.rgb += sunlight * sunShare();
#endif
#ifdef HOLOGRAM
    color.a *= 0.75 + 0.25 * abs(fract(height * 9.0 - time) * 2.0 - 1.0);
#endif
#ifdef RING
    color.a *= ringAlpha();
#endif

    color.a = clamp(color.a, 0.0, 1.0);
    color.rgb *= color.a;
#ifdef TEXTURED
    color *= texture(picture, texturePoint);
#endif
    color.a *= coverage;

#ifdef FOG
    float fog = clamp((1.0 / gl_FragCoord.w - fogStartAndDepth.x) / fogStartAndDepth.y, 0.0, 1.0);
    color.rgb = mix(color.rgb, fogColor * color.a, fog);
#endif
    result = color;
}
