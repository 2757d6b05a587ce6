layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
// Zero for the mesh itself. On the outer side of an edge's fringe: a step in clip space, and 1.
layout(location = 3) in vec3 fringe;

uniform mat4 objectToClip;
uniform float depthBias;

out vec3 objectPosition;
out vec3 objectNormal;
out vec3 uvAndCoverage;

void main()
{
    objectPosition = position;
    objectNormal = normal;
    uvAndCoverage = vec3(uv, 1.0 - fringe.z);
    gl_Position = objectToClip * vec4(position, 1.0);
    gl_Position.xyz += vec3(fringe.xy, -depthBias) * gl_Position.w;
}
