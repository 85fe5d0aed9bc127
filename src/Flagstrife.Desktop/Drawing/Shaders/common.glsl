// Shared by every scene shader. Positions are measured from the eye; colours are sRGB unless marked linear.

layout(std140) uniform View {
    mat4 toClip;
    mat4 toShadow[4];
    vec4 cascadeReach;   // distance along the view at which each cascade ends
    vec4 cascadeTexel;   // metres across one texel of each
    vec4 eye;            // world position, seconds
    vec4 viewRight;      // to the view's edges at one metre
    vec4 viewUp;         // w: metres across a pixel at one metre, 0 when orthographic
    vec4 viewForward;    // w: 1 when orthographic
    vec4 sunDirection;   // w: wind
    vec4 sunLight;       // linear
    vec4 skyLight;       // linear
    vec4 groundLight;    // linear
    vec4 zenith;         // w: cloud cover
    vec4 fogColor;
    vec4 fog;            // 1 / distance, start height, thinning per metre, 1 when there is weather
    vec4 counts;         // point lights, 1 / shadow map size, finish (2 all, 1 sun highlights, 0 none), shine
    vec4 lightPlaces[4]; // w: 1 / range squared
    vec4 lightColors[4]; // linear
};

uniform sampler2D uNoiseMap;

// Without clip control, depth passes through -1..1 and loses its precision, so each pixel works out its own.
#if defined(SignedDepth) && !defined(DepthOnly)
#define OwnDepth
passed float vClipDepth;
#endif

// With one cascade and plain shading, a shader that calls placeShadow at its vertices leaves the pixels only the
// lookup: the cascade's transform is affine, so what they receive is exact but for the lift along the normal, which
// follows the vertices' normals. The lift leans to the side that the sun lights, which a two-sided face shows at
// its back: the other side takes no sun anyway.
#if defined(ShadowsAtVertices) && defined(Shadowed) && defined(OneCascade) && !defined(Rich) && !defined(DepthOnly)
#define ShadowAtVertex
passed vec4 vShadowAt; // w: distance along the view
#endif

// The sky's and the ground's light on a matt surface. The sky is brighter on the sun's side, which keeps shaded faces
// apart from one another.
vec3 ambientOn(vec3 normal) {
    float facing = dot(normal, sunDirection.xyz);
    return mix(groundLight.rgb, skyLight.rgb, normal.y * 0.5 + 0.5) * (1.06 + 0.16 * facing + 0.07 * normal.z);
}

float fogAmount(float depth) {
    return 1.0 - 1.0 / (1.0 + depth * (0.7 + depth * (0.7 + depth * 0.3)));
}

// Haze is warmer towards the sun.
vec3 hazeColor(vec3 direction) {
    float towardsSun = max(dot(direction, sunDirection.xyz), 0.0);
    return fogColor.rgb + vec3(0.2, 0.09, -0.03) * sunLight.r * towardsSun * towardsSun;
}

#ifdef Vertex
#ifdef ShadowAtVertex
void placeShadow(vec3 position, vec3 normal) {
    float side = dot(normal, sunDirection.xyz) < 0.0 ? -1.0 : 1.0;
    vec4 lifted = vec4(position + normal * (side * cascadeTexel.x * 1.4), 1.0);
    vShadowAt = vec4((toShadow[0] * lifted).xyz, dot(position, viewForward.xyz));
}
#else
void placeShadow(vec3 position, vec3 normal) {}
#endif

void emit(vec4 clip) {
#ifdef OwnDepth
    vClipDepth = clip.z;
#endif
#ifdef SignedDepth
    clip.z = clip.z * 2.0 - clip.w;
#endif
    gl_Position = clip;
}

// How thick the fog is, on average, between the eye and a point.
float fogThickness(vec3 position) {
    float rise = max(eye.y + position.y * 0.5 - fog.y, 0.0) * fog.z;
    return fog.x * (0.2 + 0.8 / (1.0 + rise * (1.0 + rise * 0.25)));
}
#else
out vec4 fragment;

void emit(vec4 color) {
#ifdef OwnDepth
    gl_FragDepth = vClipDepth * gl_FragCoord.w;
#endif
    fragment = color;
}

vec3 skyColor(vec3 direction) {
    float low = 1.0 - clamp(direction.y, 0.0, 1.0);
    float low2 = low * low;
    return mix(zenith.rgb, hazeColor(direction), low2 * (0.45 + 0.55 * low2 * low2));
}
#endif
