// Patches of one grid, raised by the height map.
#include "common.glsl"

uniform vec4 uTerrainOrigin; // w: metres between samples
uniform vec4 uTerrainSize;   // samples, and one over them
uniform sampler2D uSlopeMap;

#ifndef DepthOnly
passed vec4 vPosition; // w: fog thickness
passed vec2 vSample;
#ifndef Rich
passed vec4 vNormal;   // w: broad variation of the ground's tone
#endif
#endif

const float BroadScale = 1.0 / 190.0;

#ifdef Vertex
layout(location = 0) in vec3 aCorner; // y: -1 on the skirt that hides cracks between patches
layout(location = 6) in vec4 aPatch;  // first sample, samples to a cell, depth of the skirt
uniform sampler2D uHeightMap;

void main() {
    vec2 at = min(aPatch.xy + aCorner.xz * aPatch.z, uTerrainSize.xy - 1.0);
    float height = texelFetch(uHeightMap, ivec2(at), 0).r + aCorner.y * aPatch.w;
    vec3 position = uTerrainOrigin.xyz + vec3(at.x * uTerrainOrigin.w, height, at.y * uTerrainOrigin.w);
    emit(toClip * vec4(position, 1.0));
#ifndef DepthOnly
    vPosition = vec4(position, fogThickness(position));
    vSample = at;
#ifndef Rich
    vNormal.xyz = texelFetch(uSlopeMap, ivec2(at), 0).xyz * 2.0 - 1.0;
    vNormal.w = textureLod(uNoiseMap, (position.xz + eye.xz) * BroadScale, 1.0).r;
#endif
#endif
}
#elif defined(DepthOnly)
void main() {}
#else
#include "lighting.glsl"

uniform sampler2D uMainMap;

void main() {
    vec3 position = vPosition.xyz;
    vec2 world = position.xz + eye.xz;
    float range = length(position);
    vec4 near = texture(uNoiseMap, world / 13.0);
#ifdef Rich
    vec3 normal = texture(uSlopeMap, (vSample + 0.5) * uTerrainSize.zw).xyz * 2.0 - 1.0;
    float broad = texture(uNoiseMap, world * BroadScale).r;
#else
    vec3 normal = vNormal.xyz;
    float broad = vNormal.w;
#endif
    // Nearby ground shows its facets, like the models that stand on it.
    vec3 facet = normalize(cross(dFdy(position), dFdx(position)));
    normal = normalize(mix(normal, facet, 0.55 * step(0.05, facet.y) / (1.0 + range * range * 2e-5)));

    // Noise frays the borders between the colour map's texels, which would otherwise be blurs.
    vec2 fray = (near.rg - 0.5) * 1.6 / vec2(textureSize(uMainMap, 0));
    vec4 ground = texture(uMainMap, vSample / (uTerrainSize.xy - 1.0) + fray);
    float patches = smoothstep(0.485, 0.515, near.r + (near.g - 0.5) * 0.25) - 0.5;
    float speckle = near.g - 0.5;
#ifdef Rich
    speckle += (texture(uNoiseMap, world / 2.3).g - 0.5) * 1.2;
#endif
    vec3 albedo = ground.rgb * (1.0 + ground.a * ((broad - 0.5) * vec3(0.42, 0.26, 0.16) + patches * vec3(0.075, 0.045, 0.02) + speckle * 0.12));

    vec3 color = develop(albedo * albedo * lightOn(position, normal, sunShare(position, normal)));
    emit(vec4(mix(color, hazeColor(position / range), fogAmount(range * vPosition.w)), 1.0));
}
#endif
