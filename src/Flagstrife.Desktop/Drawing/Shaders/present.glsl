// Copies the finished scene to its target, enlarging it by a blend of neighbours and softening stepped edges on request.

passed vec2 vUv;

#ifdef Vertex
void main() {
    vUv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(vUv * 2.0 - 1.0, 0.0, 1.0);
}
#else
uniform sampler2D uMainMap;
out vec4 fragment;

vec4 look(vec2 offset) {
    return textureLod(uMainMap, vUv + offset / vec2(textureSize(uMainMap, 0)), 0.0);
}

float brightness(vec2 offset) {
    return dot(look(offset).rgb, vec3(0.3, 0.55, 0.15));
}

void main() {
    // An enlarged picture takes one plain blended lookup a pixel: any arithmetic here is paid on every pixel of the
    // window.
    fragment = texture(uMainMap, vUv);
#ifdef SmoothEdges
    // The brightness at the pixel's corners gives the edge's direction; blurring along it hides the steps.
    vec4 corners = vec4(brightness(vec2(-0.5, -0.5)), brightness(vec2(0.5, -0.5)), brightness(vec2(-0.5, 0.5)), brightness(vec2(0.5, 0.5)));
    vec2 rise = vec2(corners.y + corners.w - corners.x - corners.z, corners.z + corners.w - corners.x - corners.y);
    float strength = length(rise);
    if (strength > 0.04) {
        vec2 along = vec2(-rise.y, rise.x) / strength;
        float reach = clamp(0.3 / (min(abs(along.x), abs(along.y)) + 0.01), 0.6, 2.0);
        fragment = (look(along * reach) + look(-along * reach) + look(along * reach * 0.35) + look(-along * reach * 0.35)) * 0.25;
    }
#endif
}
#endif
