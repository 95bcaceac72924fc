#version 330
// The glitch look: horizontal bands slip sideways by turns and the red and blue channels part.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Time;
uniform float _Amount;
out vec4 finalColor;

float hash(float n) { return fract(sin(n) * 43758.5453); }

void main()
{
    float band = floor(fragTexCoord.y * 24.0);
    float tick = floor(_Time * 20.0);
    float slip = (hash(band * 13.1 + tick) - 0.5) * 0.06 * _Amount * step(0.6, hash(band + tick * 7.7));
    vec2 uv = vec2(fract(fragTexCoord.x + slip), fragTexCoord.y);
    float split = 0.008 * _Amount;
    float r = texture(texture0, uv + vec2(split, 0.0)).r;
    vec4 g = texture(texture0, uv);
    float b = texture(texture0, uv - vec2(split, 0.0)).b;
    finalColor = vec4(r, g.g, b, g.a) * colDiffuse * fragColor;
}
