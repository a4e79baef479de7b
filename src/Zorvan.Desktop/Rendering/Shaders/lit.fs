#version 330

in vec3 fragNormal;
in vec4 fragColor;
in vec3 fragWorld;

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
uniform vec3 fogColor;
// x: start, y: end (start beyond end turns fog off).
uniform vec2 fogRange;
uniform vec3 viewPos;

out vec4 finalColor;

void main()
{
    vec4 albedo = baseColor * fragColor;
    vec3 n = normalize(fragNormal);
    vec3 color = albedo.rgb;
    if (unlit < 0.5)
    {
        // A softened key (wrapped a little past the terminator) keeps the shadow sides from going flat.
        float key = clamp((dot(n, -keyDirection) + 0.2) / 1.2, 0.0, 1.0);
        float fill = max(dot(n, -fillDirection), 0.0);
        vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
        color = albedo.rgb * (ambient + keyColor * key + fillColor * fill);
    }
    color += emission;
    // Per fragment: long ground pieces have few vertices.
    float fragDistance = length(fragWorld - viewPos);
    float fog = fogRange.x < fogRange.y ? clamp((fragDistance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
    finalColor = vec4(mix(color, fogColor, fog), albedo.a);
}
