#version 330
// The tearing glitch: rows above flip_up and below flip_down roll over, blocks slip by the displacement map
// (displace, at the map's scale), and the colours part along direction by filterRadius pixels.
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform sampler2D _DispTex;
uniform float _DispTexOn;
uniform float _Intensity;
uniform float _ColorIntensity;
uniform float filterRadius;
uniform vec4 direction;
uniform float flip_up;
uniform float flip_down;
uniform float displace;
uniform float scale;
uniform vec2 _TargetSize;
out vec4 finalColor;

void main()
{
    vec2 uv = fragTexCoord;
    // v runs up the frame here: "up" rows are those with 1 - v below flip_up.
    float top = 1.0 - uv.y;
    uv.y += (flip_up - top) * step(top, flip_up) * 2.0;
    uv.y -= (top - flip_down) * step(flip_down, top) * 2.0;
    vec2 map = texture(_DispTex, uv * max(scale, 0.0001)).rg - 0.5;
    uv += map * displace * _DispTexOn * 0.2;
    uv = fract(uv);
    vec2 split = direction.xy * filterRadius / max(_TargetSize, vec2(1.0));
    vec4 c = texture(texture0, uv);
    float r = texture(texture0, fract(uv + split)).r;
    float b = texture(texture0, fract(uv - split)).b;
    finalColor = vec4(r, c.g, b, c.a) * colDiffuse * fragColor;
}
