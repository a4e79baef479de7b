#version 330

in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;
uniform mat4 matNormal;
uniform vec3 viewPos;
// x: bend down, y: bend sideways, z: bias down, w: bias sideways (world units per 100 units beyond the bias).
uniform vec4 bend;

out vec3 fragNormal;
out vec4 fragColor;
out vec3 fragWorld;

void main()
{
    vec4 world = matModel * vec4(vertexPosition, 1.0);
    float ahead = world.z - viewPos.z;
    float down = max(0.0, ahead - bend.z) / 100.0;
    float side = max(0.0, ahead - bend.w) / 100.0;
    world.y -= bend.x * down * down;
    world.x += bend.y * side * side;

    fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
    fragColor = vertexColor;
    fragWorld = world.xyz;
    gl_Position = matProjection * matView * world;
}
