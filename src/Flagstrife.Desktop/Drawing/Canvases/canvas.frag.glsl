#version 330 core
// A texture, cut to a rounded box and to a rounded mask. All lengths are in pixels. The program is compiled for one
// set of TEXTURED, BOX, SWEEP and ROUND_CLIP, defined before this, and does only that work.
const float Turn = 6.2831853;

in vec2 vUv;
in vec4 vColor;
in vec2 vPoint;          // from the box's centre
flat in vec2 vHalfSize;  // 0 for no box
flat in vec4 vEdge;      // corner radius, rim width, softness, sweep (negative: anticlockwise)

uniform sampler2D picture;
uniform vec4 clipBox;    // centre and half size
uniform float clipRadius;

out vec4 fragment;

float distanceToBox(vec2 point, vec2 halfSize, float radius)
{
    radius = min(radius, min(halfSize.x, halfSize.y));
    vec2 beyond = abs(point) - halfSize + radius;
    return length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - radius;
}

float boxCoverage()
{
    float outside = distanceToBox(vPoint, vHalfSize, vEdge.x);
    float coverage = vEdge.z > 0.0 ? smoothstep(0.0, vEdge.z, -outside) : clamp(0.5 - outside, 0.0, 1.0);
    if (vEdge.y > 0.0)
        coverage *= clamp(0.5 + outside + vEdge.y, 0.0, 1.0);
#ifdef SWEEP
    if (abs(vEdge.w) < 1.0)
    {
        float share = fract(atan(vPoint.x * sign(vEdge.w), vPoint.y) / Turn);
        coverage *= clamp(0.5 + (abs(vEdge.w) - share) * Turn * length(vPoint), 0.0, 1.0);
    }
#endif
    return coverage;
}

void main()
{
#ifdef TEXTURED
    fragment = vColor * texture(picture, vUv, -0.5);
#else
    fragment = vColor;
#endif
#ifdef BOX
    if (vHalfSize.x > 0.0)
        fragment.a *= boxCoverage();
#endif
#ifdef ROUND_CLIP
    fragment.a *= clamp(0.5 - distanceToBox(gl_FragCoord.xy - clipBox.xy, clipBox.zw, clipRadius), 0.0, 1.0);
#endif
}
