#version 330
// Glowing sprite: the texel brightened by _GlowIntensity (1 when unset leaves it as it is), alpha kept.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _GlowIntensity;
out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float k = _GlowIntensity > 0.0 ? _GlowIntensity : 1.5;
    finalColor = vec4(min(texel.rgb * k, vec3(1.0)), texel.a);
}
