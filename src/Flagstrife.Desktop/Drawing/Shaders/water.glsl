// A level surface that reads the terrain's heights to know how deep it is.
#include "common.glsl"

uniform vec4 uArea;      // least and greatest x and z
uniform vec4 uColor;     // of the shallows; w: the surface's height
uniform vec4 uDeepColor; // w: 1 / clarity

passed vec4 vPosition; // w: fog thickness

#ifdef Vertex
const int Cells = 16;
const ivec2 Corners[6] = ivec2[](ivec2(0, 0), ivec2(0, 1), ivec2(1, 1), ivec2(0, 0), ivec2(1, 1), ivec2(1, 0));

// Cells grow fourfold away from the eye: one huge quad would have too little precision close by.
void main() {
    int cell = gl_VertexID / 6;
    vec2 steps = vec2(ivec2(cell % Cells, cell / Cells) + Corners[gl_VertexID % 6] - Cells / 2);
    vec2 at = clamp(sign(steps) * exp2(2.0 * abs(steps) + 1.0), uArea.xy, uArea.zw);
    vec3 position = vec3(at.x, uColor.w, at.y);
    vPosition = vec4(position, fogThickness(position));
    emit(toClip * vec4(position, 1.0));
}
#else
#include "lighting.glsl"

uniform vec4 uTerrainOrigin;
uniform vec4 uTerrainSize; // zero when there is no terrain
uniform sampler2D uHeightMap;

float depthAt(vec3 position) {
    float open = 1.0 / uDeepColor.w;
    if (uTerrainSize.x == 0.0)
        return open * 0.6;
    vec2 uv = ((position.xz - uTerrainOrigin.xz) / uTerrainOrigin.w + 0.5) * uTerrainSize.zw;
    float depth = position.y - uTerrainOrigin.y - textureLod(uHeightMap, uv, 0.0).r;
    // The sea deepens towards the terrain's border, so that the border cannot be seen.
    vec2 outward = abs(uv - 0.5);
    return depth + open * smoothstep(0.46, 0.5, max(outward.x, outward.y)) * clamp(depth, 0.0, 1.0);
}

void main() {
    vec3 position = vPosition.xyz;
    vec2 world = position.xz + eye.xz;
    float range = length(position);
    vec3 direction = mix(position / range, viewForward.xyz, viewForward.w);

    vec4 ripples = texture(uNoiseMap, world / 31.0 + eye.w * vec2(0.012, 0.007));
    vec4 swell = texture(uNoiseMap, vec2(world.x * 0.8 + world.y * 0.6, world.y * 0.8 - world.x * 0.6) / vec2(173.0, 290.0) - eye.w * vec2(0.004, 0.001));
    vec2 slope = (ripples.ba - 0.5) * 0.3 + (swell.ba - 0.5) * 0.24;
    vec3 normal = normalize(vec3(slope.x, 1.0, slope.y));

    float depth = max(depthAt(position), 0.0);
    float murk = min(depth * uDeepColor.w, 1.0);
    murk *= 2.0 - murk;
    float sun = sunShare(position, vec3(0.0, 1.0, 0.0));
    vec3 body = mix(uColor.rgb, uDeepColor.rgb, murk);
    vec3 light = lightOn(position, normal, 0.4 + 0.6 * sun);
    vec3 color = develop(body * body * light);

    vec3 mirrored = reflect(direction, normal);
    mirrored.y = abs(mirrored.y);
    float grazing = 1.0 - abs(dot(direction, normal));
    grazing *= grazing;
    float mirror = 0.04 + 0.55 * grazing * grazing;
    color = mix(color, skyColor(mirrored), mirror);
    float aim = dot(mirrored, sunDirection.xyz);
    color += sunLight.rgb * sun * fog.w * (0.5 * smoothstep(0.993, 0.999, aim) + 0.1 * smoothstep(0.88, 1.0, aim));

    // A line of foam on the shore, and broken ones rolling in towards it.
    float roll = abs(fract(depth * 1.3 + eye.w * 0.17 + swell.r) - 0.5);
    float foam = 1.0 - smoothstep(0.1, 0.16, depth + (ripples.g - 0.5) * 0.3);
    foam = max(foam, smoothstep(0.38, 0.44, roll + (ripples.g - 0.5) * 0.35) * (1.0 - smoothstep(0.2, 1.1, depth)) * 0.7);
    color = mix(color, develop(light * 0.85), foam);

    float cover = max(min(0.42 + murk * 0.6 + mirror, 1.0), foam * 0.9) * min(depth * 14.0, 1.0);
    emit(vec4(mix(color, hazeColor(direction), fogAmount(range * vPosition.w)), 1.0) * cover);
}
#endif
