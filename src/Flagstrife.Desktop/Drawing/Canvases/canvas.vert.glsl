#version 330 core
layout(location = 0) in vec4 positionAndUv;
layout(location = 1) in vec4 color;
layout(location = 2) in vec4 shape;
layout(location = 3) in vec4 edge;

uniform vec2 screenSize;

out vec2 vUv;
out vec4 vColor;
out vec2 vPoint;
flat out vec2 vHalfSize;
flat out vec4 vEdge;

void main()
{
    vUv = positionAndUv.zw;
    vColor = color;
    vPoint = shape.xy;
    vHalfSize = shape.zw;
    vEdge = edge;
    gl_Position = vec4(positionAndUv.xy / screenSize * 2.0 - 1.0, 0.0, 1.0);
}
