#version 330

in vec4 fragColor;
in vec3 fragWorld;

uniform vec3 fogColor;
// x: start, y: end (start beyond end turns fog off).
uniform vec2 fogRange;
uniform vec3 viewPos;

out vec4 finalColor;

void main()
{
    // Per fragment: long ground pieces have few vertices.
    float fragDistance = length(fragWorld - viewPos);
    float fog = fogRange.x < fogRange.y ? clamp((fragDistance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
    finalColor = vec4(mix(fragColor.rgb, fogColor, fog), fragColor.a);
}
