#version 330
// The gallery's full-screen look: mixes the frame toward _TintColor by _Amount; INVERT turns the colours over.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Amount;
uniform vec4 _TintColor;
uniform int INVERT;
out vec4 finalColor;

void main()
{
    vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    vec3 c = mix(texel.rgb, _TintColor.rgb, clamp(_Amount, 0.0, 1.0));
    if (INVERT == 1) c = vec3(1.0) - c;
    finalColor = vec4(c, texel.a);
}
