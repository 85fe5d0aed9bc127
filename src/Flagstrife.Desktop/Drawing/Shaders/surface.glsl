// Meshes and effect quads, in every kind of material.
#define ShadowsAtVertices
#include "common.glsl"

uniform vec4 uColor;
uniform vec4 uTiling;
uniform vec4 uEmission; // w: gloss
uniform vec4 uOptions;  // fogged, additive, dissolved share, outline width
uniform vec4 uPulse;    // animated emission; w: 1 when in use

#if !defined(DepthOnly) || defined(Cutout)
#define Colored
#endif

// Plain matt shading lights the vertices, and the pixels add only the sun's share: the light of each side, and how
// squarely that side faces the sun.
#if defined(Colored) && !defined(DepthOnly) && !defined(Unlit) && !defined(Rich) && defined(Matt)
#define LitAtVertices
// With the shadow's coordinates from the vertices too, the pixels need neither their place nor their normal, and
// take the haze from the vertices as well: each value passed on costs every triangle, and each sum every pixel.
#if defined(ShadowAtVertex) || !defined(Shadowed)
#define HazeAtVertices
#endif
#endif

#ifdef Colored
centroid passed vec4 vColor;
centroid passed vec2 vUv;
#ifdef HazeAtVertices
centroid passed vec4 vHaze; // haze colour, its share
centroid passed float vGlow;
#define Glow vGlow
#else
passed vec3 vPosition;
centroid passed vec4 vNormal; // w: fog thickness
centroid passed vec4 vFinish; // gloss, glow, unused, grain
#define Glow vFinish.y
#endif
#endif

#ifdef LitAtVertices
centroid passed vec4 vLight;
// Without back faces, no pixel takes the back's light.
#if !defined(Quads) && !defined(OneSided)
#define LitBehind
centroid passed vec4 vBackLight;
#endif
#endif

#ifdef Vertex
// The fewest pixels across that a blade of grass covers.
const float BladeWidth = 1.5;

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 4) in vec2 aUv;
#ifdef Quads
const vec4 aFinish = vec4(0.0);
const vec4 aTint = vec4(1.0);
#else
layout(location = 3) in vec4 aFinish;
layout(location = 6) in vec4 aPlacementX;
layout(location = 7) in vec4 aPlacementY;
layout(location = 8) in vec4 aPlacementZ;
layout(location = 9) in vec4 aTint;
#endif
#ifdef Skinned
layout(location = 5) in vec4 aBones;
layout(std140) uniform Skin { vec4 boneRows[768]; };
#endif

void main() {
#ifdef Quads
    vec3 position = aPosition - eye.xyz;
    vec3 normal = aNormal;
#else
#ifdef Skinned
    ivec2 bones = ivec2(aBones.xy * 255.0 + 0.5) * 3;
    vec4 x = mix(boneRows[bones.x], boneRows[bones.y], aBones.z);
    vec4 y = mix(boneRows[bones.x + 1], boneRows[bones.y + 1], aBones.z);
    vec4 z = mix(boneRows[bones.x + 2], boneRows[bones.y + 2], aBones.z);
#else
    vec4 x = aPlacementX, y = aPlacementY, z = aPlacementZ;
#endif
    vec4 local = vec4(aPosition, 1.0);
    vec3 position = vec3(dot(x, local), dot(y, local), dot(z, local));
    // Dividing by each axis's squared length keeps normals true under uneven scale.
    vec3 unscaled = aNormal / max(x.xyz * x.xyz + y.xyz * y.xyz + z.xyz * z.xyz, 1e-12);
    vec3 normal = normalize(vec3(dot(x.xyz, unscaled), dot(y.xyz, unscaled), dot(z.xyz, unscaled)));
#ifdef Swaying
    if (aFinish.z > 0.0) {
        float phase = eye.w * 1.6 + dot(position.xz + eye.xz, vec2(0.21, 0.13));
        float gust = sin(phase) + 0.4 * sin(phase * 2.3 + aPosition.y);
        position.xz += vec2(0.8, 0.45) * gust * sunDirection.w * aFinish.z * clamp(aPosition.y, 0.0, 1.0);
        // What sways freely is thin, and light passes through it: shade it more like the ground below.
        normal = normalize(normal + vec3(0.0, 2.5 * pow(aFinish.z, 4.0), 0.0));
        // A blade's corners hold their offsets from its middle. Across the view, each is kept at least half the
        // least width out, so that a distant blade or a tip fills a pixel in every row instead of breaking into dots
        // that glitter in motion. Leaves and cloth that sway hold no such offsets (0), and keep their shape.
        vec3 side = vec3(dot(x.xz, aUv), dot(y.xz, aUv), dot(z.xz, aUv));
        vec3 across = viewRight.xyz * inversesqrt(max(dot(viewRight.xyz, viewRight.xyz), 1e-12));
        float reach = dot(side, across);
        float least = max(dot(position, viewForward.xyz), 0.0) * viewUp.w * BladeWidth * 0.5;
        position += across * (sign(reach) * max(least - abs(reach), 0.0));
    }
#endif
#endif
#ifdef Outline
    position += normal * uOptions.w;
#endif
    emit(toClip * vec4(position, 1.0));
#ifdef Colored
    placeShadow(position, normal);
#ifdef LitAtVertices
    vLight = vec4(ambientOn(normal), dot(normal, sunDirection.xyz));
#ifdef LitBehind
    vBackLight = vec4(ambientOn(-normal), -vLight.w);
#endif
#endif
#ifdef HazeAtVertices
    float range = length(position);
    vec3 direction = mix(position / max(range, 1e-6), viewForward.xyz, viewForward.w);
    vHaze = vec4(hazeColor(direction) * (1.0 - uOptions.y), fogAmount(range * fogThickness(position) * uOptions.x));
    vGlow = aFinish.y;
#else
    vPosition = position;
    vNormal = vec4(normal, fogThickness(position) * uOptions.x);
    vFinish = vec4(min(aFinish.x + uEmission.w, 1.0), aFinish.yzw);
#endif
#ifdef Outline
    vColor = uColor;
#else
    vColor = aColor * aTint * uColor;
#endif
    vUv = aUv * uTiling.xy + uTiling.zw;
#endif
}
#elif !defined(Colored)
void main() {}
#else
#include "lighting.glsl"

uniform sampler2D uMainMap;
uniform sampler2DArray uLayersMap;
uniform sampler2D uEmissionMap;
uniform vec4 uFlipBook; // a frame's size, then its column and row
uniform vec4 uFlipBookTiling;

const float LayerStep = 0.3333;

#ifdef Bumped
vec3 bump(vec3 normal, vec2 uv, float layer) {
    vec3 tilt = texture(uLayersMap, vec3(uv, layer + 9.0)).xyz * 2.0 - 1.0;
    vec3 a = cross(dFdy(vPosition), normal), b = cross(normal, dFdx(vPosition));
    vec3 alongU = a * dFdx(uv.x) + b * dFdy(uv.x), alongV = a * dFdx(uv.y) + b * dFdy(uv.y);
    float scale = sign(dot(a, dFdx(vPosition))) * inversesqrt(max(max(dot(alongU, alongU), dot(alongV, alongV)), 1e-30));
    return normalize((alongU * tilt.x + alongV * tilt.y) * scale + normal * tilt.z);
}
#endif

vec3 shade(vec3 albedo, vec3 normal, vec3 direction) {
#ifdef Rich
    vec3 world = vPosition + eye.xyz;
    vec3 weight = abs(normal);
    vec2 flattened = weight.y > 0.7 ? world.xz : weight.x > weight.z ? world.zy : world.xy;
    vec4 noise = texture(uNoiseMap, flattened * 0.16);
    albedo *= 1.0 + (noise.r + noise.g - 1.0) * 0.22 * vFinish.w;
#endif
#ifdef HazeAtVertices
    float sun = sunShare(vec3(0.0), normal);
#else
    float sun = sunShare(vPosition, normal);
#endif
#ifdef LitAtVertices
#ifdef LitBehind
    vec4 lit = gl_FrontFacing ? vLight : vBackLight;
#else
    vec4 lit = vLight;
#endif
    vec3 linear = albedo * albedo * (lit.rgb + sunLight.rgb * (max(lit.w, 0.0) * sun));
#else
    vec3 linear = albedo * albedo * lightOn(vPosition, normal, sun);
#endif
#ifndef Matt
    float gloss = vFinish.x;
    if (gloss > 0.0 && counts.z > 0.5) {
        vec3 mirrored = reflect(direction, normal);
        float aim = max(dot(mirrored, sunDirection.xyz), 0.0);
        float tightness = mix(6.0, 60.0, gloss * gloss) * max(counts.w, 0.1);
        linear += sunLight.rgb * sun * gloss * 0.6 * aim / (tightness - tightness * aim + aim) * aim;
        if (counts.z > 1.5) {
            float grazing = 1.0 - abs(dot(direction, normal));
            vec3 surroundings = mix(groundLight.rgb * 0.5, skyLight.rgb * 1.6, smoothstep(-0.2, 0.35, mirrored.y));
            linear += surroundings * gloss * (0.05 + 0.3 * grazing * grazing * grazing);
        }
    }
#endif
    return develop(linear);
}

void main() {
    vec4 color = vColor;
    vec2 uv = vUv;
#if defined(Layered)
    vec2 cell = clamp(floor(uv / LayerStep + 1e-4), 0.0, 2.0);
    float layer = cell.x + cell.y * 3.0;
    uv = uv / LayerStep - cell;
    color *= texture(uLayersMap, vec3(uv, layer));
#elif defined(Textured)
    color *= texture(uMainMap, uv);
#endif
#if defined(Cutout) || defined(Blended)
    if (uOptions.z > 0.0)
        color.a *= smoothstep(0.0, 0.1, textureLod(uNoiseMap, uv, 0.0).r * 0.9 + 0.1 - uOptions.z);
#endif
#ifdef Cutout
    if (color.a < 0.5)
        discard;
#endif
#ifndef DepthOnly
#ifdef HazeAtVertices
    // Matt shading needs neither the way to the eye nor the normal.
    vec3 direction = vec3(0.0);
    vec3 normal = vec3(0.0, 1.0, 0.0);
#else
    float range = length(vPosition);
    vec3 direction = mix(vPosition / range, viewForward.xyz, viewForward.w);
#endif
#ifndef Unlit
#ifndef HazeAtVertices
    vec3 normal = normalize(vNormal.xyz);
#ifndef Quads
    normal = gl_FrontFacing ? normal : -normal;
#endif
#endif
#ifdef Bumped
    normal = bump(normal, uv, layer);
#endif
    vec3 glow = mix(color.rgb, uPulse.rgb, uPulse.w);
#ifdef FlipBook
    glow *= texture(uEmissionMap, (fract(uv * uFlipBookTiling.xy + uFlipBookTiling.zw) + uFlipBook.zw) * uFlipBook.xy).rgb;
#endif
    color.rgb = mix(shade(color.rgb, normal, direction), glow, Glow);
#endif
    // Added light fades into the fog; anything else takes its colour.
#ifdef HazeAtVertices
    color.rgb = mix(color.rgb + uEmission.rgb, vHaze.rgb, vHaze.w);
#else
    float haze = fogAmount(range * vNormal.w);
    color.rgb = mix(color.rgb + uEmission.rgb, hazeColor(direction) * (1.0 - uOptions.y), haze);
#endif
#ifdef Blended
    emit(vec4(color.rgb, 1.0 - uOptions.y) * color.a);
#else
    emit(vec4(color.rgb, 1.0));
#endif
#endif
}
#endif
