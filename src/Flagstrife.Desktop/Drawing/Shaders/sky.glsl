// Fills whatever nothing else has covered.
#include "common.glsl"

passed vec3 vDirection;

#ifdef Vertex
void main() {
    vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
    vDirection = viewForward.xyz + viewRight.xyz * corner.x + viewUp.xyz * corner.y;
    emit(vec4(corner, 0.0, 1.0));
}
#else
void main() {
    vec3 direction = normalize(vDirection);
    vec3 color = skyColor(direction);
    float aim = max(dot(direction, sunDirection.xyz), 0.0);
    float halo = aim / (90.0 - 89.0 * aim);
    color += sunLight.rgb * (0.45 * halo + smoothstep(0.9993, 0.9996, aim));

    // Clouds lie on a shallow dome. A second look a little nearer the sun tells lit edges from shaded bellies.
    vec2 dome = direction.xz / (max(direction.y, 0.0) + 0.22);
    vec2 uv = dome * 0.24 + (eye.xz + eye.w * vec2(14.0, 5.0)) / 22000.0;
    float threshold = 0.77 - 0.48 * zenith.w;
    float cloud = textureLod(uNoiseMap, uv, 0.0).r - threshold;
    float sunward = textureLod(uNoiseMap, uv + sunDirection.xz * 0.008 - dome * 0.006, 1.5).r - threshold;
    float shaded = clamp(0.2 + (sunward - cloud) * 6.0 + cloud * 2.2, 0.0, 1.0);
    vec3 lit = min(fogColor.rgb * 0.6 + sqrt(sunLight.rgb) * vec3(0.54, 0.49, 0.48), 1.0);
    vec3 cloudColor = mix(lit, mix(fogColor.rgb, skyLight.rgb + 0.3, 0.4) * vec3(1.04, 0.99, 0.98), shaded) + halo * 0.3;
    color = mix(color, cloudColor, smoothstep(0.0, 0.075, cloud) * smoothstep(0.01, 0.2, direction.y) * 0.95);
    emit(vec4(color, 1.0));
}
#endif
