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
uniform vec4 baseColor;
uniform vec3 emission;
uniform float unlit;
// Directions the lights travel, in world space; colours are premultiplied by intensity.
uniform vec3 keyDirection;
uniform vec3 keyColor;
uniform vec3 fillDirection;
uniform vec3 fillColor;
uniform vec3 ambientSky;
uniform vec3 ambientGround;

// Lit colour and alpha before fog. Lit per vertex: most pieces are flat-faced, so a face's corners share its normal
// and the light comes out as it would per pixel, for a fraction of the software rasterizer's work.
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

    vec4 albedo = baseColor * vertexColor;
    vec3 color = albedo.rgb;
    if (unlit < 0.5)
    {
        vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
        // A softened key (wrapped a little past the terminator) keeps the shadow sides from going flat.
        float key = clamp((dot(n, -keyDirection) + 0.2) / 1.2, 0.0, 1.0);
        float fill = max(dot(n, -fillDirection), 0.0);
        vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
        color = albedo.rgb * (ambient + keyColor * key + fillColor * fill);
    }
    fragColor = vec4(color + emission, albedo.a);
    fragWorld = world.xyz;
    gl_Position = matProjection * matView * world;
}
