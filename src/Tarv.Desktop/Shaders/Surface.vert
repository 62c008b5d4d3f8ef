// Light is worked out for each vertex. Faces are small and flat, so little is lost, and a software renderer
// is left with only the shadow to look up for each pixel.

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 normal;
layout(location = 4) in float glow;

// The rows of this copy's world matrix, which read as its columns.
layout(location = 5) in vec4 placement0;
layout(location = 6) in vec4 placement1;
layout(location = 7) in vec4 placement2;
layout(location = 8) in vec4 placement3;

uniform mat4 viewProjection;
uniform vec3 eye;

uniform vec4 tint;
uniform vec4 uvScaleAndOffset;
uniform vec4 rimColorAndPower;
uniform vec2 glowAndGloss;

uniform vec3 toSun;
uniform vec3 sunColor;
uniform vec3 skyColor;
uniform vec3 groundColor;
uniform vec2 contactDarkeningAndHeight;
uniform mat4 worldToShadow;
uniform float shadowTexelSize;

out vec4 baseColor;
out vec3 sunlight;
out vec3 shadowPoint;
out vec2 texturePoint;
out float height;

const float GlowBrightness = 1.15;
const float HighlightTightness = 10.0;

void light(vec3 point, vec3 n, vec3 toEye, float edgeOn)
{
    vec3 albedo = baseColor.rgb;
    float shine = min(glow + glowAndGloss.x, 1.0);

    // Only walls darken, since the ground itself lies at the same height.
    float nearGround = 1.0 - smoothstep(0.0, contactDarkeningAndHeight.y, abs(point.y));
    float openness = 1.0 - contactDarkeningAndHeight.x * nearGround * min(2.0 - 2.0 * n.y, 1.0);

    float facingSun = max(dot(n, toSun), 0.0);
    float highlight = pow(max(dot(n, normalize(toSun + toEye)), 0.0), HighlightTightness) * glowAndGloss.y;
    vec3 fill = albedo * mix(groundColor, skyColor, n.y * 0.5 + 0.5);
    vec3 rim = rimColorAndPower.rgb * pow(edgeOn, rimColorAndPower.a);

    baseColor.rgb = mix((fill + rim) * openness, albedo * GlowBrightness, shine);
    sunlight = sunColor * (albedo * facingSun + highlight * min(facingSun * 4.0, 1.0)) * openness * (1.0 - shine);

    // Looked up a little off the surface, or it would shadow itself in stripes.
    vec3 lifted = point + (n * 1.8 + toSun) * shadowTexelSize;
    shadowPoint = (worldToShadow * vec4(lifted, 1.0)).xyz;
}

// Keeps normals square to their faces under uneven scale, and needs no inverse, which a flattened object lacks.
mat3 normalToWorld(mat3 world)
{
    vec3 x = world[0];
    vec3 y = world[1];
    vec3 z = world[2];
    mat3 cofactors = mat3(cross(y, z), cross(z, x), cross(x, y));
    return dot(cross(x, y), z) < 0.0 ? -cofactors : cofactors;
}

void main()
{
    mat4 world = mat4(placement0, placement1, placement2, placement3);
    baseColor = color * tint;
    texturePoint = uv * uvScaleAndOffset.xy + uvScaleAndOffset.zw;

#ifdef SKY
    vec4 direction = viewProjection * vec4(mat3(world) * position, 0.0);
    gl_Position = vec4(direction.xy, direction.w * 0.999999, direction.w);
#else
    vec4 point = world * vec4(position, 1.0);
    gl_Position = viewProjection * point;

    vec3 n = normalToWorld(mat3(world)) * normal;
    n *= inversesqrt(max(dot(n, n), 1e-30));
    vec3 toEye = normalize(eye - point.xyz);
    float edgeOn = max(1.0 - abs(dot(n, toEye)), 1e-4);
#endif

#ifdef LIT
    light(point.xyz, n, toEye, edgeOn);
#endif

#ifdef HOLOGRAM
    float brightness = 0.55 + 0.45 * max(dot(n, toSun), 0.0) + 0.8 * edgeOn * edgeOn;
    baseColor = vec4(tint.rgb * brightness + 0.25 * edgeOn, tint.a * (0.55 + 0.45 * edgeOn));
    height = point.y;
#endif
}
