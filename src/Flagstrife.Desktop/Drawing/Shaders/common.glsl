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

#ifdef Vertex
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

float fogAmount(float depth) {
    return 1.0 - 1.0 / (1.0 + depth * (0.7 + depth * (0.7 + depth * 0.3)));
}

// Haze is warmer towards the sun.
vec3 hazeColor(vec3 direction) {
    float towardsSun = max(dot(direction, sunDirection.xyz), 0.0);
    return fogColor.rgb + vec3(0.2, 0.09, -0.03) * sunLight.r * towardsSun * towardsSun;
}

vec3 skyColor(vec3 direction) {
    float low = 1.0 - clamp(direction.y, 0.0, 1.0);
    float low2 = low * low;
    return mix(zenith.rgb, hazeColor(direction), low2 * (0.45 + 0.55 * low2 * low2));
}
#endif
