// Sun, sky light and shadows, for fragment shaders.

uniform sampler2DArrayShadow uShadowMap;

float shadowTap(vec3 at, vec2 offset, float cascade) {
    return texture(uShadowMap, vec4(at.xy + offset * counts.y, cascade, at.z));
}

// 1 in full sun, 0 in shadow.
float sunShare(vec3 position, vec3 normal) {
    float share = 1.0;
#ifdef Shadowed
#ifdef ShadowAtVertex
    float depth = vShadowAt.w;
#else
    float depth = dot(position, viewForward.xyz);
#endif
    if (depth < cascadeReach.w) {
#ifdef ShadowAtVertex
        vec3 at = vShadowAt.xyz;
        const float cascade = 0.0;
#elif defined(OneCascade)
        vec3 at = (toShadow[0] * vec4(position + normal * cascadeTexel.x * 1.4, 1.0)).xyz;
        const float cascade = 0.0;
#else
        // Chosen by arithmetic, since indexing by a varying number is very slow on software renderers, which also
        // work out both sides of every branch.
        vec3 past = step(cascadeReach.xyz, vec3(depth));
        vec4 chosen = vec4(1.0, past) - vec4(past, 0.0);
        vec4 lifted = vec4(position + normal * dot(chosen, cascadeTexel) * 1.4, 1.0);
        vec3 at = (toShadow[0] * lifted).xyz;
        if (past.x > 0.0) {
            at = (toShadow[1] * lifted).xyz * chosen.y + (toShadow[2] * lifted).xyz * chosen.z + (toShadow[3] * lifted).xyz * chosen.w;
        }
        float cascade = past.x + past.y + past.z;
#endif
#ifdef Rich
        share = 0.25 * (shadowTap(at, vec2(-0.8, -0.35), cascade) + shadowTap(at, vec2(0.35, -0.8), cascade)
            + shadowTap(at, vec2(0.8, 0.35), cascade) + shadowTap(at, vec2(-0.35, 0.8), cascade));
#else
        share = shadowTap(at, vec2(0.0), cascade);
#endif
        share = mix(share, 1.0, clamp(depth / cascadeReach.w * 4.0 - 3.0, 0.0, 1.0));
    }
#endif
#ifdef Rich
    float cloud = textureLod(uNoiseMap, (position.xz + eye.xz + eye.w * vec2(4.0, 1.5)) / 2600.0, 0.0).r;
    share *= 1.0 - 0.38 * fog.w * smoothstep(0.0, 0.09, cloud - (0.8 - 0.5 * zenith.w));
#endif
    return share;
}

// The linear light that falls on a matt surface.
vec3 lightOn(vec3 position, vec3 normal, float sun) {
    vec3 light = ambientOn(normal) + sunLight.rgb * (max(dot(normal, sunDirection.xyz), 0.0) * sun);
#if defined(Rich) && defined(PointLights)
    for (int i = 0; i < 4; i++) {
        if (float(i) < counts.x) {
            vec3 toLight = lightPlaces[i].xyz - position;
            float squared = dot(toLight, toLight);
            float reach = max(1.0 - squared * lightPlaces[i].w, 0.0);
            light += lightColors[i].rgb * reach * reach * (0.25 + 0.75 * max(dot(normal, toLight) * inversesqrt(squared + 1e-4), 0.0));
        }
    }
#endif
    return light;
}

// From linear light to sRGB, rounding off the brightest values so that snow and white walls keep their shape.
vec3 develop(vec3 linear) {
    vec3 excess = max(linear - 0.7, 0.0);
    return sqrt(min(linear, 0.7) + excess / (1.0 + excess * 3.0));
}
