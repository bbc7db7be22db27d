// Faces are small and flat, so all colour work is done here and the fragment shader only looks up the shadow.
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normalAndGlow;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec2 vertexUv;
layout(location = 4) in float bone;

uniform mat4 toClip;

// An instance is a run of texels: its colour, its progress, then three matrix columns for each bone.
uniform samplerBuffer instances;
uniform ivec2 firstAndStride;

uniform mat4 toShadow;
uniform float shadowTexel;
uniform vec3 toSun, sun, sky, ground, toFill, fill;
uniform vec4 color, overlay, tint;
uniform vec4 saturationBrightnessFog;
uniform vec4 lampArea;
uniform float darkness;

// A faceted mesh gives each face's own values from one corner only, the last, which the whole face takes.
#ifdef FACETED
#define FACE flat
#else
#define FACE
#endif

#ifndef DEPTH_ONLY
FACE out vec4 shaded;
#endif
#ifdef LIT
FACE out vec3 sunlit;
out vec3 shadowAt;
#ifdef FACETED
flat out vec3 shadowLift;
#endif
#endif
#ifdef LAMPS
FACE out vec3 lamplit;
out vec2 lampAt;
#endif
#ifdef FOG
out float aboveFog;
#endif
#ifdef TEXTURED
out vec2 uv;
flat out float progress;
#endif

invariant gl_Position;

void main()
{
    vec4 world = vec4(position, 1.0);
    vec3 normal = normalAndGlow.xyz;
    vec4 multiply = color;

#ifdef POSED
    int instance = firstAndStride.x + gl_InstanceID * firstAndStride.y;
    int pose = instance + min(2 + int(bone) * 3, firstAndStride.y - 3);
    vec4 x = texelFetch(instances, pose);
    vec4 y = texelFetch(instances, pose + 1);
    vec4 z = texelFetch(instances, pose + 2);
    world.xyz = vec3(dot(x, world), dot(y, world), dot(z, world));
    vec3 yz = cross(y.xyz, z.xyz);
    normal = vec3(dot(yz, normal), dot(cross(z.xyz, x.xyz), normal), dot(cross(x.xyz, y.xyz), normal));
    normal *= inversesqrt(dot(normal, normal) + 1e-30) * (dot(x.xyz, yz) < 0.0 ? -1.0 : 1.0);
    multiply *= texelFetch(instances, instance);
#endif
    gl_Position = toClip * world;

#ifndef DEPTH_ONLY
    vec3 albedo = mix(vertexColor.rgb, overlay.rgb, overlay.a) * multiply.rgb;
    float grey = dot(albedo, vec3(0.299, 0.587, 0.114));
    vec3 tinted = mix(vec3(grey), albedo, saturationBrightnessFog.x) * tint.rgb + saturationBrightnessFog.y;
    float glow = normalAndGlow.w;
    shaded.a = vertexColor.a * multiply.a * tint.a;
#ifdef LIT
    vec3 ambient = mix(ground, sky, normal.y * 0.5 + 0.5) + fill * max(0.0, dot(normal, toFill));
    shaded.rgb = mix(tinted * ambient, albedo, glow);
    sunlit = tinted * sun * (max(0.0, dot(normal, toSun)) * (1.0 - glow));
    // Shadow depth is height, so only a slope can shadow itself: the steeper it is, the further off it is sampled.
    vec3 lift = normal * (shadowTexel * (0.4 + 3.0 * length(normal.xz)));
#ifdef FACETED
    // The corner is shared by faces of other slopes, so only the place is blended and the face adds its own lift.
    shadowAt = (toShadow * world).xyz * 0.5 + 0.5;
    shadowLift = mat3(toShadow) * lift * 0.5;
#else
    shadowAt = (toShadow * vec4(world.xyz + lift, 1.0)).xyz * 0.5 + 0.5;
#endif
#else
    shaded.rgb = mix(tinted, albedo, glow);
#endif
#endif

#ifdef LAMPS
    lamplit = albedo * (darkness * (1.0 - glow) * (0.8 + 0.2 * normal.y));
    lampAt = (world.xz - lampArea.xy) / lampArea.zw;
#endif
#ifdef FOG
    aboveFog = (world.y - saturationBrightnessFog.z) / saturationBrightnessFog.w;
#endif
#ifdef TEXTURED
    uv = vertexUv;
    progress = texelFetch(instances, instance + 1).x;
#endif
}
